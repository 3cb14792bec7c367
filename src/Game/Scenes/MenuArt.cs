/*
 * Builds each button as an SVG string and turns it into a sprite. The public methods supply only a
 * fill colour and an inner glyph; Round puts them on a common disc with outline and highlight, in
 * a 100 by 100 view box centred on 50,50.
 */
namespace Game;

/// <summary>The menu's three round buttons, drawn in the shared outline style.</summary>
public static class MenuArt
{
    private const string Outline = "#3a2a3a";

    public static Sprite Play(float size) => Sprite.FromSvg("menu:play", Round("#ff9a3c",
        "<path d='M40 28 L76 50 L40 72 Z' fill='#ffffff' stroke='" + Outline + "' stroke-width='3' stroke-linejoin='round'/>"), size);

    public static Sprite Quit(float size) => Sprite.FromSvg("menu:quit", Round("#e8453c",
        "<path d='M34 34 L66 66 M66 34 L34 66' stroke='#ffffff' stroke-width='10' stroke-linecap='round'/>"), size);

    /// <summary>
    /// Eight teeth in 45 degree steps, so i = 2 turns the top tooth a quarter round. The last
    /// circle repeats the disc's fill to look like a hole, so the two colours must change together.
    /// </summary>
    public static Sprite Settings(float size) => Sprite.FromSvg("menu:settings", Round("#3f97d6",
        "<g fill='#ffffff'>" + string.Concat(Enumerable.Range(0, 8).Select(i =>
            $"<rect x='45' y='22' width='10' height='14' rx='3' transform='rotate({i * 45} 50 50)'/>")) +
        "<circle cx='50' cy='50' r='18'/></g><circle cx='50' cy='50' r='7' fill='#3f97d6'/>"), size);

    private static string Round(string fill, string inner) =>
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'>" +
        $"<circle cx='50' cy='50' r='45' fill='{fill}' stroke='{Outline}' stroke-width='4'/>" +
        "<ellipse cx='38' cy='30' rx='16' ry='8' fill='#ffffff' opacity='0.35'/>" + inner + "</svg>";
}
