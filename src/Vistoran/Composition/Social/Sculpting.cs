namespace Vistoran.Composition;

/// <summary>The rounded, coloured solids that figures are made of.</summary>
internal static class Sculpting
{
    private const int Segments = 16;

    private static readonly Mesh Bead = new MeshBuilder().AddSphere(Vector3.Zero, 1f, 12).Build().Freeze();
    private static readonly Mesh Globe = new MeshBuilder().AddSphere(Vector3.Zero, 1f, 24).Build().Freeze();

    extension(MeshBuilder mesh)
    {
        public MeshBuilder Egg(uint color, Vector3 centre, Vector3 radii, float pitch = 0f) =>
            mesh.Place(color, radii.Length() > 0.13f ? Globe : Bead, centre, radii, pitch);

        /// <summary>A turned shape, squeezed from front to back. Its profile is radius and height, going up.</summary>
        public MeshBuilder Turned(uint color, Vector3 origin, float depth, ReadOnlySpan<Vector2> profile, float pitch = 0f)
        {
            Mesh shape = new MeshBuilder().AddLathe(Vector3.Zero, profile, Segments).Build();
            return mesh.Place(color, shape, origin, new Vector3(1f, 1f, depth), pitch);
        }

        /// <summary>Hangs from the origin, with a ball there that hides the joint.</summary>
        public MeshBuilder Limb(uint color, float length, float top, float bottom) => mesh.Turned(color, Vector3.Zero, 1f,
        [
            new(0f, -length), new(bottom, -length), new(top, -0.01f), new(top, 0f),
            new(top * 0.9f, top * 0.43f), new(top * 0.62f, top * 0.78f), new(top * 0.25f, top * 0.97f), new(0f, top),
        ]);

        /// <summary>A ring that lies flat unless it is pitched.</summary>
        public MeshBuilder Ring(uint color, Vector3 centre, float radius, float thickness, float pitch = 0f)
        {
            var profile = new Vector2[13];
            for (int i = 0; i < profile.Length; i++)
            {
                (float sin, float cos) = float.SinCosPi(i / 6f);
                profile[i] = new Vector2(radius - thickness * cos, -thickness * sin);
            }

            return mesh.Turned(color, centre, 1f, profile, pitch);
        }

        /// <summary>The upper half of an egg; a negative pitch pushes it back on the head.</summary>
        public MeshBuilder Dome(uint color, Vector3 centre, Vector3 radii, float pitch)
        {
            var profile = new Vector2[9];
            for (int i = 1; i < profile.Length; i++)
            {
                (float sin, float cos) = float.SinCosPi((i - 1) / 14f);
                profile[i] = new Vector2(cos, sin);
            }

            return mesh.Place(color, new MeshBuilder().AddLathe(Vector3.Zero, profile, 24).Build(), centre, radii, pitch);
        }

        public MeshBuilder Block(uint color, Vector3 centre, Vector3 size, float bevel, float pitch = 0f) =>
            mesh.Place(color, new MeshBuilder().AddBevelledBox(Vector3.Zero, size, bevel).Build(), centre, Vector3.One, pitch);

        private MeshBuilder Place(uint color, Mesh shape, Vector3 position, Vector3 scale, float pitch)
        {
            mesh.Color = Color.FromRgb(color);
            Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(pitch, 0f, 0f));
            return mesh.Append(shape, Matrix4x4.CreateScale(scale) * turn * Matrix4x4.CreateTranslation(position));
        }
    }
}
