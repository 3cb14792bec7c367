/*
 * Writes what the camera sees as SVG pictures, so that stages of the customs station can be looked
 * at by eye. Dump turns the visible sprites of a host into one SVG document, and Shots drives a
 * CustomsGame from arrival to the body scan, calling Dump at chosen moments. Shots asserts nothing
 * about the pictures; it fails only when a step or a write throws.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Game.Tests.Tamogny;

public sealed class ShotDump
{
    /// <summary>
    /// The invariant culture keeps the decimal point, since a comma would act as a separator in SVG
    /// attributes. At most three decimals remain: 1.23456 becomes 1.235.
    /// </summary>
    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    public static void Dump(Engine.Hosting.HeadlessHost host, string file)
    {
        host.MakeCurrent();
        var cam = Camera.main!;
        var list = new List<Renderer>();
        host.CollectVisible(cam, list);
        int W = host.ScreenWidth, H = host.ScreenHeight;
        var sb = new StringBuilder($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{W}\" height=\"{H}\"><rect width=\"100%\" height=\"100%\" fill=\"#a9def6\"/>");
        var n = 0;
        foreach (var r in list)
        {
            if (r is not SpriteRenderer sr || sr.sprite is null || sr.color.a <= 0.01f) continue;
            var b = sr.bounds;
            var p0 = cam.WorldToScreenPoint(b.min);
            var p1 = cam.WorldToScreenPoint(b.max);
            // Screen Y grows upwards and SVG Y downwards, so the top edge comes from the upper
            // corner: with H = 720 and p1.Y = 700, y is 20.
            float x = p0.X, y = H - p1.Y, w = p1.X - p0.X, h = p1.Y - p0.Y;
            var s = sr.transform.lossyScale;
            var c = sr.color;
            n++;
            // The matrix multiplies each channel by the sprite's colour, which reproduces the
            // tint; the number n keeps the filter's id unique in the document.
            var filter = $"<filter id=\"f{n}\"><feColorMatrix type=\"matrix\" values=\"{F(c.r)} 0 0 0 0 0 {F(c.g)} 0 0 0 0 0 {F(c.b)} 0 0 0 0 0 {F(c.a)} 0\"/></filter>";
            // A negative scale mirrors the picture about its own middle. With y = 20 and h = 100
            // the shift is 140, so 20 and 120 change places and the box stays where it was.
            var flip = (s.Y < 0 ? $"translate(0 {F(2 * y + h)}) scale(1 -1)" : "") + (s.X < 0 ? $" translate({F(2 * x + w)} 0) scale(-1 1)" : "");
            if (sr.sprite.Kind == SpriteKind.Svg)
            {
                var svg = sr.sprite.SvgText!;
                var vb = Regex.Match(svg, "viewBox=\"([^\"]+)\"").Groups[1].Value;
                var inner = Regex.Replace(svg, "<svg[^>]*>", "", RegexOptions.None, TimeSpan.FromSeconds(1)).Replace("</svg>", "");
                // Sprites may use the same ids for their gradients, so each gets a prefix: in the
                // third sprite both id="a" and url(#a) come to mean n3a.
                inner = inner.Replace("id=\"", $"id=\"n{n}").Replace("url(#", $"url(#n{n}");
                sb.Append($"{filter}<g transform=\"{flip}\" filter=\"url(#f{n})\"><svg x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(w)}\" height=\"{F(h)}\" viewBox=\"{vb}\" preserveAspectRatio=\"none\">{inner}</svg></g>");
            }
            else
            {
                sb.Append($"<rect x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(w)}\" height=\"{F(h)}\" fill=\"rgb({(int)(c.r * 255)},{(int)(c.g * 255)},{(int)(c.b * 255)})\" opacity=\"{F(c.a)}\"/>");
            }
        }
        sb.Append("</svg>");
        File.WriteAllText(file, sb.ToString());
    }

    [Fact]
    public void Shots()
    {
        using var customs = new CustomsGame();
        var host = customs.Game.Host;
        Dump(host, "/work/shots/customs/d0_arrive.svg");
        customs.RunUntil(() => customs.Button._activ && !customs.Button.IsCoroutineRunning("IEActiveButton"));
        Dump(host, "/work/shots/customs/d1_button.svg");
        customs.Game.Tap(customs.Button);
        host.RunSeconds(1.8f);
        Dump(host, "/work/shots/customs/d2_xray.svg");
        customs.WaitForItem(0);
        Dump(host, "/work/shots/customs/d3_items.svg");
        customs.DragToKorzina(0);
        customs.DragToKorzina(1);
        customs.WaitForItem(2);
        host.Press(host.WorldToScreen(CustomsGame.Aim(customs.Items[2])));
        host.Step();
        // The pointer is still down after this call, so the next picture shows the item in
        // mid-drag; Release follows only after it.
        host.DragAlongWorld(new[] { new Vector3(0.9f, 0.1f, 3f), new Vector3(0.9f, -0.3f, 3f) });
        Dump(host, "/work/shots/customs/d4_drag.svg");
        host.Release();
        host.Step();
        customs.PressScanner();
        host.RunSeconds(2.2f);
        Dump(host, "/work/shots/customs/d5_body.svg");
        host.RunSeconds(1.2f);
        Dump(host, "/work/shots/customs/d6_body2.svg");
    }
}
