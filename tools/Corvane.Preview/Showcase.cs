/*
 * Lays prefabs out for a picture and runs the world until each has played for its time. Find loads
 * the prefabs, and Play strips them of foreign components, works out a grid and a camera that
 * holds it, then adds the exhibits one by one through Show. All of them end on the same frame,
 * which is the one to capture, so the caller must not step the world in between.
 */
using Corvane.Engine;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Preview;

/// <summary>Sets world prefabs out in a grid before a camera, and widgets on a canvas, and plays them for a while.</summary>
internal sealed class Showcase(string? state, float turn, float pitch, float spacing)
{
    private const float CameraDistance = 60;
    /// <summary>
    /// For a sight of length one, 0.5 is 30 degrees below level. A flatter sight would meet the
    /// floor far off, or not at all, so OnFloor then leaves the point alone.
    /// </summary>
    private const float SteepEnough = 0.5f;

    /// <summary>
    /// Keeps the order of the prefixes, with paths sorted within each; a prefab that two prefixes
    /// match comes twice.
    /// </summary>
    public static List<SceneObject> Find(AssetLibrary library, string[] prefixes) =>
        [
            .. from prefix in prefixes
            from entry in library.OpenBundles.SelectMany(bundle => bundle.Entries).OrderBy(entry => entry.Path)
            where entry.Kind == AssetKinds.Prefab && entry.Path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
            select library.Load<SceneObject>(entry.Path),
        ];

    /// <summary>
    /// Needs at least one prefab and one time: without exhibits there are no columns to divide by.
    /// </summary>
    public void Play(World world, List<SceneObject> prefabs, float[] times)
    {
        foreach (var prefab in prefabs)
            RemoveGameLogic(prefab);
        world.Step();

        var exhibits = prefabs
            .SelectMany(prefab => times.Select(time => (Prefab: prefab, Frames: Frames(time))))
            .ToList();
        var aspect = (float)Screen.Width / Screen.Height;
        // Five exhibits at 16:9 give the root of 8.9, so 3 columns, and then 2 rows.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(exhibits.Count * aspect));
        var rows = (exhibits.Count + columns - 1) / columns;
        // Half the height that fits both ways: 2 rows against 3 / 1.78 = 1.7, so 2 * 3 / 2 = 3
        // units at a spacing of 3.
        var camera = AddCamera(MathF.Max(rows, columns / aspect) * spacing / 2);
        var canvas = new SceneObject("Canvas", transformType: typeof(RectTransform)).AddComponent<Canvas>();

        // Each one enters just so early that it has reached its own time in the last frame.
        for (var left = exhibits.Max(exhibit => exhibit.Frames); left > 0; left--)
        {
            foreach (var (i, (prefab, _)) in exhibits.Index().Where(each => each.Item.Frames == left))
            {
                // Counts from the grid's centre, with the first row on top. In a grid of 3 by 2,
                // exhibit 4 gets (0, -0.7) before spacing.
                var cell =
                    new Vector2(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns - 0.2f) * spacing;
                // Moving along the sight leaves the exhibit at the same spot in an orthographic
                // picture.
                Show(prefab, canvas, OnFloor(camera.Right * cell.X + camera.Up * cell.Y, camera.Forward));
            }
            world.Step();
        }
    }

    // Slides a point along the line of sight until it meets the floor, where shadows fall.
    private static Vector3 OnFloor(Vector3 point, Vector3 sight) =>
        sight.Y > -SteepEnough ? point : point - sight * (point.Y / sight.Y);

    /// <summary>
    /// At least one frame, or an exhibit at time 0 would never enter the countdown.
    /// </summary>
    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Time.FramesPerSecond));

    private Transform AddCamera(float halfHeight)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.OrthographicSize = halfHeight;
        camera.Background = Color.Parse("565B78");
        camera.Transform.EulerAngles = new(pitch, 0, 0);
        camera.Transform.Position = camera.Transform.Forward * -CameraDistance;
        return camera.Transform;
    }

    /// <summary>
    /// Widgets go on the canvas and ignore position and turn.
    /// </summary>
    private void Show(SceneObject prefab, Canvas canvas, Vector3 position)
    {
        var shown =
            prefab.Transform is RectTransform
                ? SceneObject.Instantiate(prefab, canvas.Transform)
                : SceneObject.Instantiate(prefab, position, Maths.Euler(0, turn, 0));
        shown.SetActive(true);
        if (state is null)
            return;
        foreach (
            var animator in shown.GetComponentsInChildren<Animator>().Where(a => a.States.Any(s => s.Name == state))
        )
            animator.Play(Animator.Hash(state));
    }

    // The game's own components expect a running game.
    private static void RemoveGameLogic(SceneObject prefab)
    {
        // Changes the loaded prefab itself, so it must run before any copy is made.
        foreach (var component in prefab.GetComponentsInChildren<Component>(includeInactive: true))
            if (component.GetType().Assembly != typeof(Component).Assembly)
                component.DestroyComponent();
    }
}
