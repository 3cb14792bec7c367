namespace Tilva.Tests.Views;

public sealed class OnScreenTests
{
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 720, 1280 }, { 1024, 768 }, { 2560, 1080 }, { 768, 1024 } };

    /// <summary>Every button of every view must be fully on screen, or a user could not reach it.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_every_view_is_on_screen(int _width, int _height)
    {
        using var h = new ViewsHost(_width, _height);
        h.Host.Step();
        var root = ((TilvaViews)h.Views).transform.position;
        var halfWidth = -h.Views._xLeft;
        AView[] views = { h.Settings, h.Gate, h.Languages, h.Quit };
        foreach (var view in views)
        {
            view.Show();
            var pages = view == h.Settings
                ? new ASubViewSetting[] { h.Settings.mc_subViewSettingMain, h.Settings.mc_subViewSettingLegal, h.Settings.mc_subViewSettingSuport }
                : new ASubViewSetting?[] { null };
            foreach (var page in pages)
            {
                page?.Show();
                foreach (var button in view.GetComponentsInChildren<AButton>())
                {
                    var b = button.mh_boxCollider.bounds;
                    var where = $"{view.name}/{button.name} at {_width}x{_height}: {b.min - root} .. {b.max - root}";
                    Assert.True(b.min.X - root.X >= -halfWidth - 1e-3f && b.max.X - root.X <= halfWidth + 1e-3f, where);
                    Assert.True(b.min.Y - root.Y >= -1 - 1e-3f && b.max.Y - root.Y <= 1 + 1e-3f, where);
                }
                page?.Hide();
            }
            view.Hide();
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_translated_button_text_fits_inside_its_button(int _width, int _height)
    {
        using var h = new ViewsHost(_width, _height);
        h.Host.Step();
        foreach (var id in Locales._this!._languagesOrder)
        {
            Locales._this.SetLanguageActive(id);
            h.Views.SetLanguage();
            foreach (var button in h.Settings.GetComponentsInChildren<AButton>(true).Where(b => b.mh_spRen is not null && b.mh_text is not null))
            {
                var text = button.mh_text!;
                Assert.True(text.MeasuredWidth <= button.mh_boxCollider.size.X, $"{id} {button.name}: \"{text.text}\" {text.MeasuredWidth} > {button.mh_boxCollider.size.X}");
            }
        }
    }
}
