/*
 * Checks that TextLabel and RichTextLabel measure text in the face selected by their bold flag,
 * and that the rich label wraps by that same measure. A stub measurer with round advances makes
 * the expected widths easy to work out.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class TextFaceTests
{
    /// <summary>A bold face twice as wide as the regular one, so the face a label is measured in shows.</summary>
    private sealed class TwoFaces : ITextMeasurer
    {
        public float Advance(char c, bool bold) => bold ? 1f : 0.5f;
    }

    [Fact]
    public void A_label_is_measured_and_wrapped_in_the_face_it_is_drawn_in()
    {
        using var host = new HeadlessHost { TextMeasurer = new TwoFaces() };
        RichTextLabel body = null!;
        TextLabel title = null!;
        host.Build(() =>
        {
            title = new GameObject("title").AddComponent<TextLabel>();
            body = new GameObject("body").AddComponent<RichTextLabel>();
        });
        title.fontSize = body.fontSize = 100;
        title.characterSize = body.characterSize = 1f;
        title.text = body.text = "abcd efgh";
        // Nine characters, the space included, take 4.5 in the regular face and fit in 5. In bold
        // they take 9, so the text breaks into two words 4 wide.
        body.width = 5f;
        title.bold = true;
        Assert.Equal(9f, title.MeasuredWidth, 3);
        Assert.Equal(4.5f, body.MeasuredWidth, 3);
        Assert.Single(body.Lines);
        body.bold = true;
        Assert.Equal(2, body.Lines.Count);
    }
}
