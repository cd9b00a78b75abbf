namespace Vistoran.Editing;

/// <summary>Fetches a texture for the picture on its object, when that is first shown.</summary>
public sealed class TextureSample(string address) : Component
{
    protected override void OnEnabled()
    {
        if (Object.Require<Picture>().Texture is null)
        {
            StartRoutine(Fetch());
        }
    }

    private IEnumerator<Wait> Fetch()
    {
        using WebRequest request = ContentSource.Current.Get(address);
        yield return request.Send();
        Object.Require<Picture>().Texture = request.Response.IsSuccess ? ImageTexture.TryCreate(request.Response.Bytes) : null;
    }
}
