namespace Tavlox.Engine;

/// <summary>The one look of the interface: its colours, sizes and widgets. Texts given to a widget are terms.</summary>
public static partial class Theme
{
    const string IconSheet = "ui/icons:";

    public const float TitleSize = 32, HeadingSize = 26, PanelTitleSize = 20, ButtonSize = 16, BodySize = 15, CaptionSize = 12;
    public const float PanelRadius = 19, CardRadius = 16, ButtonRadius = 13, InputRadius = 11, Round = 1000;
    public const float OutlineWidth = 3, Lip = 6, ButtonHeight = 48, InputHeight = 42;
    public const float SmallGap = 6, Gap = 12, LargeGap = 20;

    public static readonly Color Ink = Color.Hex(0x2A1B3D), Deep = Color.Hex(0x211A40), Night = Color.Hex(0x342A62);
    public static readonly Color Dusk = Color.Hex(0x54469A), Mist = Color.Hex(0xBDB4E6), Cream = Color.Hex(0xFFF6E0);
    public static readonly Color Sky = Color.Hex(0x6CC6F2), Soil = Color.Hex(0x9A5C3E), Berry = Color.Hex(0xE23F62);
    public static readonly Color Violet = Color.Hex(0x7F58E0), River = Color.Hex(0x2478D4), Sun = Color.Hex(0xFFC93C);
    public static readonly Color Leaf = Color.Hex(0x84D046), Peach = Color.Hex(0xFFA866), Russet = Color.Hex(0xF07F38);
    public static readonly Color Teal = Color.Hex(0x1FB9AB), Sand = Color.Hex(0xF6E6C2), Lilac = Color.Hex(0xDDD7F5);
    public static readonly Color Slate = Color.Hex(0x6F6188), Disabled = Color.Hex(0x55506F), DisabledText = Color.Hex(0x9690B0);

    public static bool IsLight(Color surface) => 0.299f * surface.R + 0.587f * surface.G + 0.114f * surface.B > 0.55f;

    public static Color TextOn(Color surface) => surface == Disabled ? DisabledText : IsLight(surface) ? Ink : Cream;

    public static Color MutedOn(Color surface) => surface == Disabled ? DisabledText : IsLight(surface) ? Slate : Mist;

    public static SceneObject Title(string term) => Ui.Term(term, TitleSize).Bold().SingleLine().Centred().Named("Title");

    public static SceneObject Heading(string term) => Ui.Term(term, HeadingSize).Bold().SingleLine().Named("Heading");

    public static SceneObject PanelTitle(string term) => Ui.Term(term, PanelTitleSize).Bold().SingleLine().Named("Title");

    public static SceneObject Body(string term) => Ui.Term(term);

    public static SceneObject Caption(string term) => Ui.Term(term, CaptionSize).Muted();

    /// <summary>A symbol of the sheet "ui/icons", in the colour that suits the surface beneath.</summary>
    public static SceneObject Icon(string name, float size = 24) =>
        Ui.Image(IconSprite(name)).Size(size).Set<Image>(image => image.Tone = Tone.Text).Named("Icon");

    public static Sprite IconSprite(string name) => Sprite.Named(IconSheet + name);

    /// <summary>Whether it is one of the white symbols, which need a tint.</summary>
    public static bool IsIcon(Sprite? sprite) => sprite?.Path.StartsWith(IconSheet) == true;

    /// <summary>A coloured symbol of the sheet "ui/tokens": a heart, a coin, a star and the like.</summary>
    public static SceneObject Token(string name, float size = 28) => Ui.Image("ui/tokens:" + name).Size(size).Named(name);
}
