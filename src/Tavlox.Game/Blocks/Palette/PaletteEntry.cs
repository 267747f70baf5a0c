using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>One row of the palette: a model block that hands out copies of itself, and the button beside it.</summary>
public sealed class PaletteEntry : UiComponent
{
    /// <summary>The room that a row has in the dock. A model that needs more is shrunk.</summary>
    public const float Width = 240;

    const float ButtonSize = 26, LimiterWidth = 28, ExhaustedAlpha = 0.5f;

    Func<Block> make = null!;
    CanvasGroup group = null!;
    Label? bloclLimiter;
    SceneObject? locker;
    bool isForbidden;

    public Block Model { get; private set; } = null!;

    /// <param name="make">Makes the model, and each copy of it.</param>
    /// <param name="icon">The picture of the button, if the row has one.</param>
    public static PaletteEntry Build(Func<Block> make, string? icon, Action<Block>? pressed)
    {
        var model = make();
        var entry = new PaletteEntry { make = make, Model = model, group = model.SceneObject.Add<CanvasGroup>() };
        var row = Ui.Node(model.fName.ToString()).With(entry);
        if (icon is not null)
            row.Containing(SideButton(icon, () => pressed!(model)));
        if (BlockAllowance.Remaining(model.fName) is not null
            && model.type is BlockType.tFonction or BlockType.tControle or BlockType.tSound)
        {
            row.Containing(Ui.Text("").Bold().SingleLine().At(Anchor.Right, -ButtonSize).Named("Limiter").As(out Label limiter));
            entry.bloclLimiter = limiter;
        }

        entry.Dock(Width - ButtonSize - (entry.bloclLimiter is null ? 0 : LimiterWidth));
        entry.Refresh();
        return entry;
    }

    /// <summary>A copy for the player to carry off; null when the mission allows no more.</summary>
    public Block? Take()
    {
        if (isForbidden || !BlockAllowance.TryTake(Model.fName))
            return null;

        var copy = make();
        copy.IsCounted = true;
        return copy;
    }

    /// <summary>Shows how many copies the mission still allows.</summary>
    public void Refresh()
    {
        var remaining = BlockAllowance.Remaining(Model.fName);
        bloclLimiter?.Text = $"x{remaining}";
        group.Alpha = remaining < 1 ? ExhaustedAlpha : 1;
        Model.Handler.IsLocked = isForbidden || remaining < 1;
    }

    /// <summary>Greys the model out under a padlock, or gives it back.</summary>
    public void toogleBlocActivation(bool enable)
    {
        isForbidden = !enable;
        Model.Apparence.Color = enable ? BlockStyle.ColourOf(Model.fName, Model.Signature) : BlockStyle.Forbidden;
        if (isForbidden && locker is null)
            Model.SceneObject.Containing(locker = Theme.Badge("lock", Theme.Sun, 22).At(Anchor.TopRight, 8, 7).Named("locker"));
        locker?.Active = isForbidden;
        Refresh();
    }

    static SceneObject SideButton(string icon, Action action) =>
        Theme.FlatButton(icon, action, ButtonSize).Set<Image>(image => image.Tone = Tone.Muted).Unnavigable().At(Anchor.Right);

    void Dock(float room)
    {
        Model.DisableInteractions(lockItself: false);
        Model.RebuildLayout();

        var scale = Math.Min(1, room / Model.UiRect.Width);
        var above = Model.type == BlockType.tEvent ? BlockStyle.HatHeight : 0;
        var below = Model.isStandAlone ? BlockStyle.TabDepth : 2;
        Model.PlaceUnder(SceneObject, new Vector2(0, -above * scale), Block.PositionState.IN_MODEL_ZONE);
        Model.Transform.LocalScale = Vector3.One * scale;
        SceneObject.Size(Width, (above + Model.UiRect.Height + below) * scale);
    }
}
