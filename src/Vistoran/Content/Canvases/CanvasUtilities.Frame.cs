namespace Vistoran.Content;

public sealed partial class CanvasUtilities
{
    /// <summary>How far a frame reaches beyond the canvas on each side.</summary>
    public const float FRAME_SIZE = 0.1f;

    /// <summary>The local scale of a frame part along z.</summary>
    public const float FramePartDepth = 0.01f;

    /// <summary>The shadow sprite's units in one unit of the world.</summary>
    public const float ShadowSpriteScale = 4.35f;

    /// <summary>How much larger than what casts it the shadow is, in the sprite's units.</summary>
    public const float ShadowOffset = 0.6f;

    // Half way between the canvas's centre and the wall.
    private const float ShadowDistance = 0.005f;

    /// <summary>Holds the frame's parts.</summary>
    public SceneObject CanvasFrame = null!;

    public SceneObject? CanvasShadow;

    /// <summary>The frame in place; 0 is none.</summary>
    public int FrameType;

    public static IReadOnlyList<FrameProp> FrameProps { get; } =
    [
        new("top_left", -1f, 1f, FRAME_SIZE, FRAME_SIZE),
        new("top", 0f, 1f, 0f, FRAME_SIZE),
        new("top_right", 1f, 1f, FRAME_SIZE, FRAME_SIZE),
        new("right", 1f, 0f, FRAME_SIZE, 0f),
        new("bottom_right", 1f, -1f, FRAME_SIZE, FRAME_SIZE),
        new("bottom", 0f, -1f, 0f, FRAME_SIZE),
        new("bottom_left", -1f, -1f, FRAME_SIZE, FRAME_SIZE),
        new("left", -1f, 0f, FRAME_SIZE, 0f),
    ];

    /// <summary>Builds a frame around the canvas. The caller removes an old one first.</summary>
    public void AddFrame(int frameType)
    {
        if (frameType == 0 || !HasCanvas)
        {
            return;
        }

        foreach (FrameProp prop in FrameProps)
        {
            SceneObject part = Templates.FramePart.Copy();
            part.Name = prop.Name;
            part.Rotation = CanvasFrame.Rotation;

            // The canvas faces the visitor, so its right is the visitor's left.
            part.Position = CanvasFrame.Position
                - CanvasFrame.Right * ((Width + FRAME_SIZE) * 0.5f * prop.XSign)
                + CanvasFrame.Up * ((Height + FRAME_SIZE) * 0.5f * prop.YSign);
            part.LocalScale =
                new Vector3(prop.Width == 0f ? Width : prop.Width, prop.Height == 0f ? Height : prop.Height, FramePartDepth);
            MeshRenderer renderer = part.Require<MeshRenderer>();
            renderer.Mesh = Templates.FrameMouldings[prop.Name];
            renderer.SharedMaterial = FrameMaterials.Current.Get(frameType, prop.Name, renderer.SharedMaterial);
            Adopt(part, CanvasFrame);
        }

        FrameType = frameType;
        DropShadow();
    }

    public void RemoveFrame()
    {
        CanvasFrame.DestroyChildren();
        FrameType = 0;
        DropShadow();
    }

    /// <summary>Builds the frame anew after a change of size, which stretched it. A frame is always equally wide.</summary>
    public void RefitFrame()
    {
        if (FrameType is not 0 and var frameType && HasCanvas && Width * Height != 0f)
        {
            bool hadShadow = CanvasShadow is not null;
            Object.LocalScale = Object.LocalScale with { Z = PaintingZScale };
            RemoveFrame();
            AddFrame(frameType);
            if (!hadShadow)
            {
                RemoveShadow();
            }
        }
    }

    /// <summary>Replaces the shadow by one that fits the canvas and its frame.</summary>
    public void DropShadow()
    {
        RemoveShadow();
        Vector2 size = new Vector2(Width, Height) + new Vector2(FrameType == 0 ? 0f : 2f * FRAME_SIZE);
        CanvasShadow = Templates.CanvasShadow.Copy();
        CanvasShadow.IsActive = HasCanvas;
        CanvasShadow.Position = Object.Position - Object.Forward * ShadowDistance;
        CanvasShadow.Rotation = Object.Rotation;
        CanvasShadow.Require<SpriteRenderer>().Size = size * (ShadowSpriteScale + 0.01f) + new Vector2(ShadowOffset);
        Adopt(CanvasShadow, Object);
    }

    public void RemoveShadow()
    {
        CanvasShadow?.Destroy();
        CanvasShadow = null;
    }

    private static void Adopt(SceneObject piece, SceneObject parent)
    {
        (piece.Layer, piece.Tag) = (parent.Layer, parent.Tag);
        piece.SetParent(parent);
    }
}
