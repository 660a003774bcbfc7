using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Everything that a world's picture is made of, kept from one picture to the next, so that a picture like the one on
/// screen need not be drawn again. It holds the gathered triangles, copies and values themselves, not a digest of them, so
/// two pictures that differ never pass for one.
/// </summary>
public sealed class PictureFingerprint
{
    readonly DrawQueue queue = new();
    readonly List<(Camera? Camera, DrawQueue Queue)> gathered = [];
    List<byte> bytes = [];
    List<byte> lastBytes = [];
    List<object?> objects = [];
    List<object?> lastObjects = [];

    // Where each canvas batch ends in the bytes and objects.
    List<(int Bytes, int Objects)> batchEnds = [];
    List<(int Bytes, int Objects)> lastBatchEnds = [];

    // Where the vertices of widgets moved as decoration lie in the bytes, and how many there are.
    List<(int Byte, int Count)> decoration = [];
    List<(int Byte, int Count)> lastDecoration = [];

    // Where each canvas batch begins in the bytes and objects, and where its vertices lie.
    List<BatchPart> parts = [];
    List<BatchPart> lastParts = [];
    bool[] isDecoration = [];

    /// <param name="Vertices">Where its vertices begin in the bytes: the draw list's from <paramref name="FirstVertex"/> on.</param>
    /// <param name="Reach">Where it draws: about its triangles, or a figure's outline, within its clip.</param>
    readonly record struct BatchPart(
        BatchKind Kind,
        Rect Clip,
        int Bytes,
        int Objects,
        int Vertices,
        int FirstVertex,
        int VertexCount,
        Rect Reach
    );

    bool hasLast;
    int fingerprints;
    int lastWorldBytes;
    int lastWorldObjects;

    /// <summary>Whether what the cameras see, apart from the canvases, is as it was at the fingerprint before.</summary>
    public bool WorldRepeats { get; private set; }

    /// <summary>
    /// While the world repeats, how many of the canvases' first batches draw as they did at the fingerprint before: a
    /// picture of the world with those over it can be kept and laid under the rest. 0 when the world does not repeat.
    /// </summary>
    public int RepeatingBatches { get; private set; }

    /// <summary>
    /// Whether the picture differs from the one before only in where widgets moved as decoration lie and in their colour
    /// (see <see cref="Decoration"/>): a sway, a beat, a ripple that fades as it grows. Nothing else moved, and nothing
    /// changed its text, picture or texture.
    /// </summary>
    public bool OnlyDecorationMoved { get; private set; }

    /// <summary>
    /// Takes the fingerprint of the picture that <paramref name="canvases"/> and the world's cameras would make in this
    /// area of the window, and says whether it is the one taken last time.
    /// </summary>
    public bool Repeats(World world, CanvasDrawList canvases, Rect area, bool supersample)
    {
        (bytes, lastBytes) = (lastBytes, bytes);
        (objects, lastObjects) = (lastObjects, objects);
        (batchEnds, lastBatchEnds) = (lastBatchEnds, batchEnds);
        (decoration, lastDecoration) = (lastDecoration, decoration);
        (parts, lastParts) = (lastParts, parts);
        parts.Clear();
        bytes.Clear();
        objects.Clear();
        batchEnds.Clear();
        decoration.Clear();

        fingerprints++;
        Add(area);
        Add(supersample);
        AddWorld(world);
        var worldBytes = bytes.Count;
        var worldObjects = objects.Count;
        AddCanvases(canvases);

        var (sameBytes, sameObjects) = hasLast ? (SameBytes(), SameObjects()) : (0, 0);
        WorldRepeats =
            hasLast
            && worldBytes == lastWorldBytes
            && worldObjects == lastWorldObjects
            && sameBytes >= worldBytes
            && sameObjects >= worldObjects;
        (lastWorldBytes, lastWorldObjects) = (worldBytes, worldObjects);

        RepeatingBatches = 0;
        while (
            WorldRepeats
            && RepeatingBatches < Math.Min(batchEnds.Count, lastBatchEnds.Count)
            && batchEnds[RepeatingBatches] == lastBatchEnds[RepeatingBatches]
            && batchEnds[RepeatingBatches].Bytes <= sameBytes
            && batchEnds[RepeatingBatches].Objects <= sameObjects
        )
            RepeatingBatches++;

        var repeats =
            WorldRepeats
            && bytes.Count == lastBytes.Count
            && objects.Count == lastObjects.Count
            && sameBytes == bytes.Count
            && sameObjects == objects.Count;
        OnlyDecorationMoved =
            !repeats
            && WorldRepeats
            && bytes.Count == lastBytes.Count
            && objects.Count == lastObjects.Count
            && sameObjects == objects.Count
            && DiffersOnlyInDecoration(sameBytes);
        hasLast = true;
        return repeats;
    }

    /// <summary>
    /// What a camera of the world saw at the last fingerprint, so that a picture painted before anything moves need not
    /// gather it again. Null for a camera that shows the canvases or that came since.
    /// </summary>
    public DrawQueue? GatheredFor(Camera camera)
    {
        foreach (var (each, gatheredQueue) in gathered)
        {
            if (ReferenceEquals(each, camera))
                return gatheredQueue;
        }
        return null;
    }

    /// <summary>Has the next fingerprint differ, so that the next picture is drawn whatever it holds.</summary>
    public void Forget()
    {
        hasLast = WorldRepeats = false;
        RepeatingBatches = 0;
    }

    void AddWorld(World world)
    {
        var system = world.GetSystem<RenderSystem>();
        Add(system.Lighting);
        Add(system.AntiAliasing);
        system.Globals.AddTo(this);

        var seen = 0;
        foreach (var camera in system.Cameras)
        {
            Add(camera.TargetTexture);
            Add(camera.Depth);
            Add(camera.Background);
            Add(camera.Clears);
            Add(camera.ShowsCanvas);
            Add(camera.AllowHdr);
            AddEffects(camera);
            if (camera.ShowsCanvas)
                continue;
            Add(camera.View);
            if (seen == gathered.Count)
                gathered.Add((null, new DrawQueue()));
            var seenQueue = gathered[seen].Queue;
            gathered[seen++] = (camera, seenQueue);
            system.Collect(camera, seenQueue);
            AddQueue(seenQueue);
        }
        for (var i = seen; i < gathered.Count; i++)
            gathered[i] = (null, gathered[i].Queue);
    }

    void AddEffects(Camera camera)
    {
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ImageEffect effect || !effect.IsActiveAndEnabled)
                continue;
            Add(effect);
            AddMaterial(effect.Material);
            effect.AddSettings(this);
        }
    }

    void AddQueue(DrawQueue drawn)
    {
        AddBatches(drawn.Meshes.Solid);
        AddBatches(drawn.Meshes.SeeThrough);
        AddSpan(drawn.Flats.Vertices);
        foreach (ref readonly var run in drawn.Flats.Runs)
        {
            AddTexture(run.Texture);
            Add(run.Kind);
            Add((run.First, run.Count));
            Add(run.IsOnGround);
        }
    }

    void AddBatches(IReadOnlyList<MeshBatch> batches)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var style = batches[i].Style;
            Add(style.Mesh);
            AddTexture(style.Texture);
            Add(style.Shading);
            Add(style.TextureFollowsScreen);
            Add(style.IsOutlined);
            Add(style.IsCut);
            Add(style.IsDoubleSided);
            Add(style.IsMirrored);
            Add(style.IsPlain);
            AddSpan(batches[i].Instances);
        }
    }

    /// <summary>
    /// Each batch on its own, with its triangles and the corners they use, so that a change shows where it begins. A
    /// batch's bytes do not depend on those before it, so that a batch that changed can be told from those that did not.
    /// </summary>
    void AddCanvases(CanvasDrawList list)
    {
        var runs = list.DecorationVertices;
        var run = 0;
        var batches = list.Batches;
        for (var number = 0; number < batches.Length; number++)
        {
            ref readonly var batch = ref batches[number];
            var (startBytes, startObjects) = (bytes.Count, objects.Count);
            AddTexture(batch.Texture);
            Add(batch.Kind);
            Add(batch.Clip);
            Add((batch.IndexCount, batch.Alpha));
            Add(batch.Grey);
            var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            var (first, last) = (0, -1);
            if (!indices.IsEmpty)
            {
                (first, last) = (indices[0], indices[0]);
                foreach (var index in indices)
                    (first, last) = (Math.Min(first, index), Math.Max(last, index));
            }
            AddFrom(indices, first);
            var vertices = bytes.Count;
            if (!indices.IsEmpty)
            {
                NoteDecoration(runs, ref run, first, last);
                AddSpan(list.Vertices[first..(last + 1)]);
            }
            if (batch.Material != null)
                AddMaterial(batch.Material);
            // Filtering reaches a pixel beyond the triangles.
            var reach = Grown(batch.Extent, 1).Intersect(batch.Clip);
            if (batch.Kind == BatchKind.Scene)
            {
                queue.Collect(View.Canvas, list.RenderersOf(batch));
                AddQueue(queue);
                reach = Grown(queue.Extent(), FigureMargin).Intersect(batch.Clip);
            }
            batchEnds.Add((bytes.Count, objects.Count));
            parts.Add(new(batch.Kind, batch.Clip, startBytes, startObjects, vertices, first, last + 1 - first, reach));
        }
    }

    /// <summary>Adds the indices, counted from the first vertex given.</summary>
    void AddFrom(ReadOnlySpan<int> indices, int first)
    {
        var at = bytes.Count;
        CollectionsMarshal.SetCount(bytes, at + indices.Length * sizeof(int));
        var into = MemoryMarshal.Cast<byte, int>(CollectionsMarshal.AsSpan(bytes)[at..]);
        for (var i = 0; i < indices.Length; i++)
            into[i] = indices[i] - first;
    }

    /// <summary>Notes where the decoration's vertices among these, which are about to be added, will lie.</summary>
    void NoteDecoration(ReadOnlySpan<(int First, int Count)> runs, ref int run, int first, int last)
    {
        while (run < runs.Length && runs[run].First + runs[run].Count <= first)
            run++;
        for (var each = run; each < runs.Length && runs[each].First <= last; each++)
        {
            var from = Math.Max(first, runs[each].First);
            var to = Math.Min(last + 1, runs[each].First + runs[each].Count);
            decoration.Add((bytes.Count + (from - first) * VertexBytes, to - from));
        }
    }

    static readonly int VertexBytes = Unsafe.SizeOf<WidgetVertex>();

    /// <summary>A decoration's vertex as it is compared: where it lies and its colour are what decoration may change.</summary>
    static WidgetVertex Unstirred(in WidgetVertex vertex) => vertex with { Position = default, Color = default };

    /// <summary>Whether the bytes differ from the last only in the positions and colours of the decoration's vertices.</summary>
    bool DiffersOnlyInDecoration(int sameBytes)
    {
        if (!CollectionsMarshal.AsSpan(decoration).SequenceEqual(CollectionsMarshal.AsSpan(lastDecoration)))
            return false;
        var now = CollectionsMarshal.AsSpan(bytes);
        var before = CollectionsMarshal.AsSpan(lastBytes);
        var at = sameBytes;
        foreach (var (start, count) in decoration)
        {
            var end = start + count * VertexBytes;
            if (end <= at)
                continue;
            if (start > at && !now[at..start].SequenceEqual(before[at..start]))
                return false;
            for (var vertex = start; vertex < end; vertex += VertexBytes)
            {
                if (
                    Unstirred(MemoryMarshal.Read<WidgetVertex>(now[vertex..]))
                    != Unstirred(MemoryMarshal.Read<WidgetVertex>(before[vertex..]))
                )
                    return false;
            }
            at = end;
        }
        return at >= now.Length || now[at..].SequenceEqual(before[at..]);
    }

    /// <summary>
    /// Where on the canvas the canvases' picture differs from the one at the fingerprint before: where each triangle that
    /// moved or changed was and is, and all that a batch that gained or lost triangles covered and covers, but for what a later
    /// batch hides under an opaque area (see <see cref="CanvasDrawList.Covers"/>). False when more than the canvases'
    /// widgets changed: the world, a figure among the widgets, or which batches there are.
    /// </summary>
    /// <param name="list">The draw list of this fingerprint.</param>
    /// <param name="decorationHeld">
    /// Whether the decoration is drawn where and as it was shown before, whatever it does now (see
    /// <see cref="CanvasDrawList.PlaceDecoration"/>): its moves and fades then change nothing, but any other change of
    /// it does.
    /// </param>
    /// <param name="into">Is given the areas that changed.</param>
    public bool FindChanges(CanvasDrawList list, bool decorationHeld, AreaSet into)
    {
        if (!hasLast || !WorldRepeats)
            return false;
        if (decorationHeld)
        {
            if (isDecoration.Length < list.Vertices.Length)
                isDecoration = new bool[list.Vertices.Length];
            Array.Clear(isDecoration);
            foreach (var (first, count) in list.DecorationVertices)
                isDecoration.AsSpan(first, count).Fill(true);
        }

        var (batches, lastBatches) = (parts.Count, lastParts.Count);
        var head = 0;
        for (; head < Math.Min(batches, lastBatches); head++)
        {
            var found = Compare(head, head);
            if (found == Difference.Unbounded)
                return false;
            if (found == Difference.Unlike && batches != lastBatches)
                break;
            if (found == Difference.Unlike)
                IncludeClips(head, head + 1, head, head + 1);
        }
        // Where batches came or went, those before and after them are matched from either end.
        var tail = 0;
        for (; batches != lastBatches && tail < Math.Min(batches, lastBatches) - head; tail++)
        {
            var found = Compare(batches - 1 - tail, lastBatches - 1 - tail);
            if (found == Difference.Unbounded)
                return false;
            if (found == Difference.Unlike)
                break;
        }
        return batches == lastBatches || Align(head, batches - tail, head, lastBatches - tail);

        // Between them, batches are paired in order where they are alike, looking a few ahead where they are not, as
        // where a widget came or went in one place and the list's cells changed in another.
        bool Align(int from, int to, int lastFrom, int lastTo)
        {
            var (i, last) = (from, lastFrom);
            while (i < to && last < lastTo)
            {
                var found = Compare(i, last);
                for (var ahead = 1; found == Difference.Unlike && ahead <= LookAhead; ahead++)
                {
                    if (i + ahead < to && (found = Compare(i + ahead, last)) == Difference.Alike)
                    {
                        IncludeClips(i, i + ahead, last, last);
                        i += ahead;
                    }
                    else if (found != Difference.Unbounded && last + ahead < lastTo)
                    {
                        if ((found = Compare(i, last + ahead)) == Difference.Alike)
                        {
                            IncludeClips(i, i, last, last + ahead);
                            last += ahead;
                        }
                    }
                    if (found == Difference.Unbounded)
                        return false;
                }
                if (found == Difference.Unbounded)
                    return false;
                if (found == Difference.Unlike)
                    IncludeClips(i, i + 1, last, last + 1);
                (i, last) = (i + 1, last + 1);
            }
            IncludeClips(i, to, last, lastTo);
            return true;
        }

        // Whatever changed in a batch lies where its triangles were and are, within its clip, and a figure's within
        // its reach. A batch of the picture before lay under the batches that now come after those that took its place.
        void IncludeClips(int from, int to, int lastFrom, int lastTo)
        {
            for (var i = from; i < to; i++)
                IncludeSeen(list, parts[i].Reach, i, into);
            for (var i = lastFrom; i < lastTo; i++)
                IncludeSeen(list, lastParts[i].Reach, to - 1, into);
        }

        // Compares two batches, and includes the area of the triangles that differ when they are alike.
        Difference Compare(int i, int last)
        {
            var (now, before) = (parts[i], lastParts[last]);
            var bytesNow = CollectionsMarshal.AsSpan(bytes)[now.Bytes..batchEnds[i].Bytes];
            var bytesBefore = CollectionsMarshal.AsSpan(lastBytes)[before.Bytes..lastBatchEnds[last].Bytes];
            var sameObjects = SameObjects(
                now.Objects,
                batchEnds[i].Objects,
                before.Objects,
                lastBatchEnds[last].Objects
            );
            if (sameObjects && bytesNow.SequenceEqual(bytesBefore))
                return Difference.Alike;
            if (now.Kind == BatchKind.Scene && before.Kind == BatchKind.Scene)
            {
                IncludeSeen(list, now.Reach, i, into);
                IncludeSeen(list, before.Reach, i, into);
                return Difference.Alike;
            }
            if (now.Kind == BatchKind.Scene || before.Kind == BatchKind.Scene)
                return Difference.Unlike;
            var (vertexBytes, atNow, atBefore) = (
                now.VertexCount * VertexBytes,
                now.Vertices - now.Bytes,
                before.Vertices - before.Bytes
            );
            var alike =
                sameObjects
                && (now.Kind, now.Clip, now.VertexCount, atNow)
                    == (before.Kind, before.Clip, before.VertexCount, atBefore)
                && bytesNow.Length == bytesBefore.Length
                && bytesNow[..atNow].SequenceEqual(bytesBefore[..atBefore])
                && bytesNow[(atNow + vertexBytes)..].SequenceEqual(bytesBefore[(atBefore + vertexBytes)..]);
            if (!alike)
                return Difference.Unlike;

            var verticesNow = MemoryMarshal.Cast<byte, WidgetVertex>(bytesNow.Slice(atNow, vertexBytes));
            var verticesBefore = MemoryMarshal.Cast<byte, WidgetVertex>(bytesBefore.Slice(atBefore, vertexBytes));
            var indices = list.Indices.Slice(list.Batches[i].FirstIndex, list.Batches[i].IndexCount);
            for (var corner = 0; corner + 2 < indices.Length; corner += 3)
            {
                var changed = false;
                for (var j = corner; j < corner + 3; j++)
                {
                    var vertex = indices[j] - now.FirstVertex;
                    if (verticesNow[vertex] == verticesBefore[vertex])
                        continue;
                    if (!decorationHeld || !isDecoration[indices[j]])
                        changed = true;
                    else if (Unstirred(verticesNow[vertex]) != Unstirred(verticesBefore[vertex]))
                        return Difference.Unbounded;
                }
                if (!changed)
                    continue;
                var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                for (var j = corner; j < corner + 3; j++)
                {
                    var vertex = indices[j] - now.FirstVertex;
                    (low, high) = (
                        Vector2.Min(low, Vector2.Min(verticesNow[vertex].Position, verticesBefore[vertex].Position)),
                        Vector2.Max(high, Vector2.Max(verticesNow[vertex].Position, verticesBefore[vertex].Position))
                    );
                }
                // Only what lies within the clip is drawn.
                IncludeSeen(list, Rect.FromMinMax(low, Vector2.Max(low, high)).Intersect(now.Clip), i, into);
            }
            return Difference.Alike;
        }
    }

    // How many batches on either side are looked at to pair one that came or went.
    const int LookAhead = 8;

    // Filtering reaches a pixel or two beyond the triangles, in canvas pixels.
    const float FilterMargin = 4;

    readonly List<Rect> pieces = [];

    /// <summary>Includes the parts of an area of a batch that the batches after it do not hide.</summary>
    void IncludeSeen(CanvasDrawList list, Rect area, int batch, AreaSet into)
    {
        if (area.IsEmpty)
            return;
        var covers = list.Covers;
        pieces.Clear();
        pieces.Add(area);
        // The largest first, which leave the fewest pieces for the rest.
        foreach (var c in CoversByArea(covers))
        {
            if (pieces.Count == 0 || pieces.Count > MostPieces)
                break;
            if (covers[c].Batch <= batch)
                continue;
            var hiding = Shrunk(covers[c].Area, FilterMargin);
            for (var p = pieces.Count - 1; p >= 0; p--)
            {
                var piece = pieces[p];
                if (!piece.Overlaps(hiding))
                    continue;
                pieces.RemoveAt(p);
                // What lies below and above the hiding area, and beside it between those.
                var band = piece.Intersect(hiding);
                AddPiece(Rect.FromMinMax(piece.Min, new(piece.XMax, band.Y)));
                AddPiece(Rect.FromMinMax(new(piece.X, band.YMax), piece.Max));
                AddPiece(Rect.FromMinMax(new(piece.X, band.Y), new(band.X, band.YMax)));
                AddPiece(Rect.FromMinMax(new(band.XMax, band.Y), new(piece.XMax, band.YMax)));
            }
        }
        for (var p = 0; p < pieces.Count; p++)
            into.Add(pieces[p]);

        void AddPiece(Rect piece)
        {
            if (!piece.IsEmpty)
                pieces.Add(piece);
        }
    }

    readonly List<int> coversByArea = [];
    int coversSorted = -1;

    /// <summary>The covers' numbers, the largest first, sorted once for each draw list.</summary>
    List<int> CoversByArea(ReadOnlySpan<(int Batch, Rect Area)> covers)
    {
        if (coversSorted == fingerprints)
            return coversByArea;
        coversSorted = fingerprints;
        coversByArea.Clear();
        if (coverSizes.Length < covers.Length)
            coverSizes = new float[2 * covers.Length];
        for (var i = 0; i < covers.Length; i++)
        {
            coversByArea.Add(i);
            coverSizes[i] = covers[i].Area.Width * covers[i].Area.Height;
        }
        coversByArea.Sort(largestFirst ??= (a, b) => coverSizes[b].CompareTo(coverSizes[a]));
        return coversByArea;
    }

    float[] coverSizes = [];
    Comparison<int>? largestFirst;

    // An area cut into more pieces than this is taken as they are.
    const int MostPieces = 16;

    static Rect Shrunk(Rect area, float by) =>
        Rect.FromMinMax(
            area.Min + new Vector2(by),
            Vector2.Max(area.Min + new Vector2(by), area.Max - new Vector2(by))
        );

    // Outlines and glows reach beyond the figures' meshes, in canvas pixels.
    const float FigureMargin = 16;

    static Rect Grown(Rect area, float by) =>
        area.IsEmpty ? area : new(area.Min - new Vector2(by), area.Size + new Vector2(2 * by));

    /// <summary>
    /// How two batches differ: at most in where their triangles lie and how they look (alike); in which triangles they
    /// hold (unlike); or in what no area can bound: the figures among the widgets, or decoration held that did more than move.
    /// </summary>
    enum Difference
    {
        Alike,
        Unlike,
        Unbounded,
    }

    bool SameObjects(int from, int to, int lastFrom, int lastTo)
    {
        if (to - from != lastTo - lastFrom)
            return false;
        for (var i = 0; i < to - from; i++)
        {
            if (!ReferenceEquals(objects[from + i], lastObjects[lastFrom + i]))
                return false;
        }
        return true;
    }

    void AddMaterial(Material material)
    {
        Add(material);
        Add(material.Shading);
        Add(material.Color);
        Add((material.Emission, material.Outline));
        AddTexture(material.Texture);
        material.Values.AddTo(this);
    }

    internal void AddTexture(Texture? texture)
    {
        Add(texture);
        Add(texture == null ? 0 : texture.Version);
    }

    /// <summary>Adds a value's bytes.</summary>
    /// <exception cref="ArgumentException">
    /// For a value with padding between its fields, as a tuple of a bool and a float, or of a float and a colour, whose
    /// bytes there are whatever lay in memory before, so that two pictures alike would differ: add such fields one by
    /// one, or in tuples of numbers of one size.
    /// </exception>
    public void Add<T>(T value)
        where T : unmanaged
    {
        if (!Unpadded<T>.Is)
            throw new ArgumentException($"{typeof(T)} has padding between its fields.", nameof(value));
        AddSpan(new ReadOnlySpan<T>(in value));
    }

    /// <summary>Whether a type's bytes are its fields' alone.</summary>
    static class Unpadded<T>
        where T : unmanaged
    {
        public static readonly bool Is = FieldBytes(typeof(T)) == Unsafe.SizeOf<T>();

        static int FieldBytes(Type type) =>
            type.IsPrimitive || type.IsEnum || type.IsPointer
                ? SizeOf(type)
                : type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .Sum(field => FieldBytes(field.FieldType));

        static int SizeOf(Type type) =>
            (int)typeof(Unsafe).GetMethod(nameof(Unsafe.SizeOf))!.MakeGenericMethod(type).Invoke(null, null)!;
    }

    void AddSpan<T>(ReadOnlySpan<T> values)
        where T : unmanaged => bytes.AddRange(MemoryMarshal.AsBytes(values));

    void Add(object? value) => objects.Add(value);

    /// <summary>How many of the first bytes are those of the fingerprint before.</summary>
    int SameBytes() => CollectionsMarshal.AsSpan(bytes).CommonPrefixLength(CollectionsMarshal.AsSpan(lastBytes));

    int SameObjects()
    {
        var count = Math.Min(objects.Count, lastObjects.Count);
        for (var i = 0; i < count; i++)
        {
            if (!ReferenceEquals(objects[i], lastObjects[i]))
                return i;
        }
        return count;
    }
}
