/*
 * Hands SvgReader small drawings that each hold something it refuses, and checks that the
 * ContentException names both the drawing and the offending piece.
 */
using System.Text;

namespace Quendale.Engine.Tests.Drawing;

public sealed class SvgReaderTests
{
    /// <summary>A drawing is never shown with a part quietly left out.</summary>
    [Theory]
    [InlineData("""<linearGradient id="sky"/><rect width="9" height="9"/>""", "<linearGradient>")]
    [InlineData("""<path d="M0 0h9v9z" style="fill:red"/>""", "style")]
    [InlineData("""<path d="M0 0h9v9z" fill="url(#sky)"/>""", "url(#sky)")]
    [InlineData("""<path d="M0 0h9v9z" fill="red"/>""", "\"red\"")]
    [InlineData("""<path d="M0 0L9 oops"/>""", "M0 0L9 oops")]
    [InlineData("""<g transform="rotate(3"/>""", "rotate(3")]
    [InlineData("""<use href="#nowhere"/>""", "#nowhere")]
    [InlineData("""<g id="loop"><use href="#loop"/></g>""", "too deep")]
    [InlineData("""<path d="M0 0h9v9z"/""", "lantern")]
    public void A_drawing_with_what_the_game_cannot_draw_is_refused_with_what_that_is(string content, string named)
    {
        // Each row is only the inside of a drawing, wrapped here in a valid root. The last row
        // leaves its tag unclosed, which makes the whole document malformed XML, so no piece is
        // expected by name, just the drawing's own "lantern".
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">{content}</svg>""";

        var error = Assert.Throws<ContentException>(() => SvgReader.Read("lantern", Encoding.UTF8.GetBytes(svg)));

        Assert.Contains("lantern", error.Message);
        Assert.Contains(named, error.Message);
    }
}
