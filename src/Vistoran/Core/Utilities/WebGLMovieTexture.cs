namespace Vistoran.Core;

/// <summary>The video textures that a browser would keep.</summary>
public static class WebGLMovieTexture
{
    public static void ClearMovieTextures() => throw new NotSupportedException("ClearMovieTextures is only supported on WebGL.");
}
