/*
 * Builds the content into a scratch folder only to catch the sprites on their way, and paints them
 * on one PNG. Run gives ContentBuild a Collector, which keeps each image drawn from the chosen
 * sources in memory, then sorts them and passes them to Paint. The exit code is 0 only when
 * something was drawn and the build had no errors.
 */
using System.CommandLine;
using Corvane.Content.Pipeline;
using Corvane.Content.Templates;
using SkiaSharp;

namespace Corvane.Content.Sprites;

/// <summary>Draws the sprites of some sources side by side with their names, for their author to look at.</summary>
internal static class SheetCommand
{
    private const int Cell = 160;
    private const int Caption = 22;
    private const int Columns = 8;

    public static Command Create()
    {
        var sources = new Argument<string>("sources")
        {
            Description = "A file or folder below content/, such as art/shop.",
        };
        var picture = new Argument<string>("picture") { Description = "The PNG file to write." };
        var command = new Command("sheet", "Draws a contact sheet of sprites.") { sources, picture };
        command.SetAction(options => Run(options.GetValue(sources)!, options.GetValue(picture)!));
        return command;
    }

    private static int Run(string sources, string picture)
    {
        // Sources are matched against paths below content/, so "content/art/shop" and "art/shop"
        // mean the same.
        var collector = new Collector(
            sources.StartsWith("content/", StringComparison.Ordinal) ? sources["content/".Length..] : sources
        );
        var scratch = Directory.CreateTempSubdirectory();
        var result = ContentBuild.Run(
            "content",
            Path.Combine(scratch.FullName, "out"),
            [new DefinitionKind(), new DrawingKind(), collector]
        );
        // The images live on in the collector, so the build's output can go before they are
        // painted.
        scratch.Delete(recursive: true);
        // Errors do not stop the sheet: whatever could be drawn is still painted, but the command
        // returns 1.
        foreach (var error in result.Errors)
            Console.Error.WriteLine(error);
        if (collector.Drawn.IsEmpty)
        {
            Console.Error.WriteLine($"No sprite was drawn from {sources}.");
            return 1;
        }
        // The bag has no order of its own; sorting by file, line and name gives the same sheet on
        // each run.
        File.WriteAllBytes(
            picture,
            Paint([
                .. collector
                    .Drawn.OrderBy(s => s.At.File)
                    .ThenBy(s => s.At.Line)
                    .ThenBy(s => s.Image.Name)
                    .Select(s => s.Image),
            ])
        );
        return result.Errors.Count == 0 ? 0 : 1;
    }

    private static byte[] Paint(List<SpriteImage> images)
    {
        // Rounds up, so 9 images take 2 rows.
        var rows = (images.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, rows * (Cell + Caption)));
        using var font = new SKFont { Size = 12 };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColor.Parse("4A4680"));
        foreach (var (i, image) in images.Index())
        {
            // The centre of the cell. Index 9 falls in column 1 of row 1, at x = 240 and y = 182 +
            // 80 = 262.
            var (x, y) = ((i % Columns + 0.5f) * Cell, i / Columns * (Cell + Caption) + Cell / 2f);
            // Sprites are shown at their size divided by density, or smaller if the longer side
            // would pass 152 pixels. One of 400 by 200 at density 2 is shown at 152 by 76.
            var half =
                new Vector2(image.Width, image.Height)
                / 2
                * MathF.Min(1 / image.Density, (Cell - 8f) / Math.Max(image.Width, image.Height));
            using var pixels = SKImage.FromPixelCopy(
                new(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
                image.Pixels
            );
            surface.Canvas.DrawImage(
                pixels,
                new SKRect(x - half.X, y - half.Y, x + half.X, y + half.Y),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            // The baseline lies 11 pixels below the cell, halfway down the caption strip.
            surface.Canvas.DrawText(image.Name, x, y + (Cell + Caption) / 2f, SKTextAlign.Center, font, ink);
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        return png.ToArray();
    }

    private sealed class Collector(string prefix) : ContentKind
    {
        /// <summary>
        /// A concurrent bag, so that jobs running on several threads can add to it.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentBag<(SpriteImage Image, SourceLocation At)> Drawn { get; } = [];

        public override int Stage => 1;

        /// <summary>
        /// A plain prefix lets "art/shop" cover both the folder and a file "art/shop.svg".
        /// </summary>
        public override IEnumerable<string> Plan(SourceTree sources) =>
            sources.List("art", ".svg").Where(file => file.StartsWith(prefix, StringComparison.Ordinal));

        public override void Compile(ContentJob job) => SpriteKind.DrawAll(job, (image, at) => Drawn.Add((image, at)));
    }
}
