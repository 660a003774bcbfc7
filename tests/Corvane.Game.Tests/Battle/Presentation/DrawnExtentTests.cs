namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class DrawnExtentTests : GameTest
{
    // Words that fill their frame exactly draw what the frame covers, however it is turned or scaled: a line tilted in
    // its piece of the HUD reaches past the two corners across its diagonal, which took in only part of it.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(-45, 1)]
    [InlineData(30, 1.6f)]
    [InlineData(180, 0.5f)]
    public void Words_that_fill_their_frame_draw_what_it_covers_turned_or_scaled(float degrees, float scale)
    {
        var (piece, words) = Piece("Encore! x12", wrap: false);
        var frame = words.RectTransform;
        frame.Size = new(words.PreferredWidth, words.Fit().Size.Y);
        frame.LocalEulerAngles = new(0, 0, degrees);
        frame.LocalScale = new(scale);

        AssertNear(frame.CanvasRect, DrawnExtent.Over(piece, frame.CanvasRect));
        AssertNear(
            frame.CanvasRect,
            DrawnExtent.Over(piece, Rect.FromMinMax(frame.CanvasRect.Center, frame.CanvasRect.Center))
        );
    }

    // Words that wrap to more lines than their frame holds run out of it above and below, as they are drawn; cut short,
    // they keep within it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Words_that_wrap_past_the_foot_of_their_frame_reach_as_far_as_they_are_drawn(bool truncate)
    {
        var (piece, words) = Piece(
            "The loan is over. Your own weapon is back in your hand, and the borrowed one has gone back to its trunk.",
            wrap: true
        );
        words.Truncate = truncate;
        var frame = words.RectTransform;
        frame.Size = new(120, 30);
        var (box, lines) = (frame.CanvasRect, words.Fit().Size.Y);
        Assert.True(lines > 3 * box.Height, $"the words take {lines} in a frame {box.Height} high");

        var drawn = DrawnExtent.Over(piece, Rect.FromMinMax(box.Center, box.Center));
        var within = drawn.X >= box.X - 1 && drawn.XMax <= box.XMax + 1;
        Assert.True(within, $"wrapped words reach {drawn} past the sides of {box}");
        if (truncate)
            Assert.True(
                drawn.Y >= box.Y - 1 && drawn.YMax <= box.YMax + 1,
                $"cut short, words reach {drawn} past {box}"
            );
        else
            Assert.True(drawn.Height >= lines - 1, $"words {lines} high drawn within {drawn}, the frame at {box}");
    }

    static (RectTransform Piece, Label Words) Piece(string text, bool wrap)
    {
        var piece = RectTransform.Create("piece");
        piece.Size = new(300, 100);
        piece.AnchoredPosition = new(400, 300);
        var words = RectTransform.Create("words", piece).SceneObject.AddComponent<Label>();
        (words.Text, words.FontSize, words.Wrap, words.Alignment) = (text, 24, wrap, Alignment.Center);
        return (piece, words);
    }

    static void AssertNear(Rect expected, Rect actual)
    {
        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) < 1 && Vector2.Distance(expected.Max, actual.Max) < 1,
            $"drawn {actual}, where the words cover {expected}"
        );
    }
}
