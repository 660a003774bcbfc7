/*
 * Submit culls the mesh by its bounding sphere, merges its own look with its figure's, and queues
 * one instance under the style that decides which draw call it joins. A mesh with motion also
 * queues fading copies of itself, which reuse that style and look with a few changes.
 */
namespace Corvane.Engine.Rendering;

/// <summary>Draws a mesh. Copies of one mesh become one draw call, whatever their colours and shader values.</summary>
public sealed class MeshRenderer : Renderer
{
    const int AfterImages = 3;
    const float AfterImageReach = 1.3f;

    public Mesh? Mesh;

    internal override void Submit(DrawQueue queue)
    {
        if (Mesh == null || Mesh.Indices.Length == 0)
            return;
        var matrix = Transform.LocalToWorld;
        var radius = Mesh.Radius * LargestScale(matrix);
        if (radius <= 0 || !queue.View.Sees(Vector3.Transform(Mesh.Center, matrix), radius * 1.05f))
            return;

        var look = new MeshLook();
        look.Apply(this);
        var figure = Figure;
        if (figure != null)
        {
            // Hides the mesh although its own renderer is enabled.
            if (!figure.Enabled)
                return;
            look.Apply(figure);
        }
        // StyleOf turns unlit into toon shading, so this floor on the emission is what keeps such
        // a mesh unlit.
        if (Material.Shading != Shading.Toon)
            look.Instance.Emission = MathF.Max(1, look.Instance.Emission);
        look.Instance.Outline = Material.Outline;
        look.Instance.Place(matrix);

        // IsCut and IsPlain need the finished look, so they are added here. A negative
        // determinant, as from a scale of (-1, 1, 1), means the matrix mirrors the mesh.
        var style = StyleOf(Mesh, queue) with
        {
            IsCut = look.IsCut,
            IsMirrored = matrix.GetDeterminant() < 0,
            IsPlain = Material.Shading == Shading.Unlit && look.IsPlain,
        };
        queue.Meshes.Add(style, look.Instance);
        if (look.Motion != Vector3.Zero)
            SubmitAfterImages(queue, style, look, matrix);
    }

    MeshStyle StyleOf(Mesh mesh, DrawQueue queue)
    {
        var isSolid = Material.Shading is Shading.Toon or Shading.Unlit;
        var overlay = Material.ScreenTexture is { } name ? queue.Globals.GetTexture(ShaderProperty.Id(name)) : null;
        return new MeshStyle(
            mesh,
            isSolid ? Shading.Toon : Material.Shading,
            overlay != null ? overlay : Material.Texture,
            TextureFollowsScreen: overlay != null,
            IsOutlined: isSolid && Material.Outline > 0,
            IsDoubleSided: Material.DoubleSided
        );
    }

    static void SubmitAfterImages(DrawQueue queue, MeshStyle style, MeshLook look, Matrix4x4 matrix)
    {
        // The look and matrix are copies, so changing them leaves the queued mesh as it was.
        // Translucent shading puts the images in the see-through list.
        style = style with { Shading = Shading.Translucent, IsOutlined = false, IsPlain = false };
        look.Instance.Flash = look.MotionColor with { W = 2 };
        for (var i = 1; i <= AfterImages; i++)
        {
            // Each step adds about 0.43 of the motion, so the third image stands at 1.3 times it.
            // Their alphas are 0.4, 0.2 and 0.13, whatever the mesh's own.
            matrix.Translation += look.Motion * (AfterImageReach / AfterImages);
            look.Instance.Place(matrix);
            look.Instance.Tint.W = 0.4f / i;
            queue.Meshes.Add(style, look.Instance);
        }
    }
}
