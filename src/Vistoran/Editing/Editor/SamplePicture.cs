namespace Vistoran.Editing;

/// <summary>Fills its picture when that is first shown. It downloads by itself, since it outlives any one exhibition.</summary>
public sealed class SamplePicture(string address) : Component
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
