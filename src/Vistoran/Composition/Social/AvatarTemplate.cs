/*
 * Builds the object tree that serves as the template for avatars. The AvatarBehaviour is made
 * first, because NameTag and Bubble store the labels they create in it. Its SkinRoot starts
 * without children, beside the ground shadow and the labels under one "Looks" object, while the
 * behaviours and the trigger capsule sit on the root above it.
 */
using SkiaSharp;

namespace Vistoran.Composition;

/// <summary>What all avatars share, whatever their skin.</summary>
internal static class AvatarTemplate
{
    /// <summary>
    /// Measured in label units, which the "Labels" object scales by 0.005: the bubble's 250 become
    /// 1.25 in the world, and the tag's 28 become 0.14.
    /// </summary>
    private const float TagHeight = 28f, BubbleWidth = 250f, BubbleRoom = 116f;

    public static SceneObject Build()
    {
        var avatar = new AvatarBehaviour { ChatDuration = 6, SkinRoot = new SceneObject("SkinRoot") };
        var labels = new SceneObject("Labels")
        {
            LocalPosition = Vector3.Up * 1.88f,
            LocalScale = new Vector3(0.005f),
            Children = { NameTag(avatar), Bubble(avatar) },
        };
        var looks = new SceneObject("Looks") { Children = { avatar.SkinRoot, GroundShadow(), labels } };

        // Automatic doors notice the capsule, but it stops neither clicks nor visitors.
        var presence = new CapsuleCollider { IsTrigger = true, Center = Vector3.Up * 0.9f, Radius = 0.3f, Height = 1.8f };
        // The labels are also a child of the looks, so hiding the looks hides them too. The
        // capsule is on the root and does not depend on either.
        return new SceneObject("Avatar")
        {
            Layer = Layers.IgnoreRaycast,
            Components = { avatar, new NetworkPlayer(), new AvatarDistance { Looks = looks, Labels = labels }, presence },
            Children = { looks },
        };
    }

    private static WorldCanvas NameTag(AvatarBehaviour avatar)
    {
        WorldCanvas sheet = Sheet("NameTag", TagHeight / 2f);
        avatar.Username = new Label("Username", style: TextStyles.Strong)
        {
            MaxLines = 1,
            MaxWidth = 180f,
            Margin = (Spacing.Medium, 0f),
            Height = TagHeight,
        };
        sheet.Children.Add(new Row("Plate")
        {
            Radius = Radii.Pill,
            Color = Palette.Ink,
            Ink = Palette.LightInk,
            Children = { avatar.Username },
        });
        return sheet;
    }

    // The sheet keeps its size, so that a longer line grows upward from the name tag.
    private static WorldCanvas Bubble(AvatarBehaviour avatar)
    {
        // The centre lies half the sheet above its lower edge, which puts that edge at 28 plus one
        // medium gap, just clear of the name tag.
        WorldCanvas sheet = Sheet("Speech", TagHeight + Spacing.Medium + BubbleRoom / 2f);
        (sheet.Width, sheet.Height) = (BubbleWidth, BubbleRoom);
        avatar.ChatText = new Label("ChatText", style: TextStyles.Strong) { MaxLines = 4, Alignment = TextAlignment.Center };
        // A small square turned by 45 degrees, so that one corner points out of the bubble. It has
        // to keep the bubble's colour to look like part of it.
        var tail = new Panel("Tail")
        {
            IsFloating = true,
            Anchor = Anchor.Bottom,
            Width = 12f,
            Height = 12f,
            Radius = 2f,
            Offset = new Vector2(0f, 5f),
            Rotation = 45f,
            Color = Palette.Surface,
        };
        avatar.ChatBubble = new Panel("ChatBubble")
        {
            Anchor = Anchor.Bottom,
            MinWidth = 48f,
            Padding = (14f, 10f),
            Radius = Radii.Card,
            Color = Palette.Surface,
            Ink = Palette.Ink,
            Shadow = new Shadow(10f, 2f, 0.3f),
            Children = { tail, avatar.ChatText },
        };
        sheet.Children.Add(avatar.ChatBubble);
        return sheet;
    }

    /// <summary>
    /// The scale stays at one because the parent already shrinks the sheets; a second factor here
    /// would multiply with 0.005.
    /// </summary>
    private static WorldCanvas Sheet(string name, float centreHeight) => new(name)
    {
        IgnoresPointer = true,
        Object = { Layer = Layers.Interface, LocalPosition = Vector3.Up * centreHeight, LocalScale = Vector3.One },
    };

    /// <summary>
    /// A flat quad, turned to lie on the ground and lifted by 0.02 so that it does not flicker
    /// against the floor.
    /// </summary>
    private static SceneObject GroundShadow()
    {
        const int radius = 32;
        var material = new Material(Shader.Unlit)
        {
            Transparency = Transparency.Blended,
            MainTexture = new PaintedTexture(radius * 2, radius * 2, canvas =>
            {
                // Without positions the shades are spread evenly: alpha 110 in the middle, 48 at
                // half the radius and 0 at the rim. Clamping keeps the corners at 0, so the quad's
                // square outline stays invisible.
                SKColor[] shades = [new(0, 0, 0, 110), new(0, 0, 0, 48), new(0, 0, 0, 0)];
                using var fade = SKShader.CreateRadialGradient(new(radius, radius), radius, shades, SKShaderTileMode.Clamp);
                using var paint = new SKPaint { Shader = fade };
                canvas.DrawPaint(paint);
            }),
        };
        return new SceneObject("Shadow")
        {
            LocalPosition = Vector3.Up * 0.02f,
            LocalRotation = Quaternion.Euler(90f, 0f, 0f),
            LocalScale = new Vector3(0.85f),
            Components = { new MeshRenderer(Primitives.Quad, material) },
        };
    }
}
