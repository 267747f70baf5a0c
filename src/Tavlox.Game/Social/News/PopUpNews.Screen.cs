using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

public sealed partial class PopUpNews
{
    const int EntryOrder = 9;
    const float Width = 620;

    // From the middle of the top, as the hero and the logo stand from the middle: between the hero, whose hat reaches the
    // top of a wide screen, and the logo, whatever the width.
    const float EntryFromMiddle = -132;

    static readonly Sprite StandIn = Sprite.Named("ui/backdrops:day");

    /// <summary>The entry of the main menu and the panel that it opens.</summary>
    public static SceneObject Build()
    {
        var news = new PopUpNews();
        var panel = Theme.Popup("News/Title", () => news.togglePanel(false),
                Ui.Node("Picture",
                        Ui.Image(StandIn, ImageMode.Covering).Stretch(3).As(out news.newsImageInPopup),
                        Ui.Image("ui/prizes:picture-frame", ImageMode.Sliced).Stretch())
                    .Height(300).OnClick(news.ClickCallToAction).Named("NewsPicture").As(out news.pictureButton),
                Ui.Text("", Theme.HeadingSize).Bold().As(out news.newsTitle),
                Ui.Text("").As(out news.newsContent),
                Theme.Button("News/LearnMore", news.ClickCallToAction, "forward").Primary().As(out news.btn_learnMore))
            .Width(Width).MaxSize(Width);
        return new SceneObject("News",
                Ui.Canvas("NewsEntry", SortingLayerNames.UI, EntryOrder,
                    Ui.Column(6,
                            Theme.Pill(Theme.Berry, Theme.Icon("bulb", 18), Ui.Term("News/Entry", Theme.CaptionSize + 1).Bold()),
                            Ui.Node("Picture",
                                    Ui.Image(StandIn, ImageMode.Covering).Stretch(3).As(out news.newsImage),
                                    Ui.Image("ui/prizes:picture-frame", ImageMode.Sliced).Stretch())
                                .Size(200, 112))
                        .Padded(8).Face(Theme.Cream, Theme.CardRadius, Theme.OutlineWidth, lip: 5)
                        .OnClick(() => news.togglePanel(true)).With<GrowOnFocus>().Named("NewsEntry")
                        .At(Anchor.Top, EntryFromMiddle, -20))
                    .As(out news.entry),
                OpenAndClosePopupManager.Around("NewsPanel", panel).As(out news.manager).As(out news.newsPanel))
            .With(news);
    }
}
