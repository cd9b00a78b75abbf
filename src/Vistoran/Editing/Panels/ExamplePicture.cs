namespace Vistoran.Editing;

/// <summary>Fills its picture when it is first seen. It downloads by itself, since it outlives any one exhibition.</summary>
public sealed class ExamplePicture : Component
{
    public string Address = "";

    protected override void OnEnabled()
    {
        if (Object.Require<Picture>() is { Texture: null } picture)
        {
            StartRoutine(Load(picture));
        }
    }

    private IEnumerator<Wait> Load(Picture picture)
    {
        using WebRequest request = ContentSource.Current.Get(Address);
        yield return request.Send();
        picture.Texture = request.Response.IsSuccess ? ImageTexture.TryCreate(request.Response.Bytes) : null;
    }
}
