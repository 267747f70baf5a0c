/*
 * Builds the inspector's row of values, chooses which of them show, and carries changes to the
 * object. ValueRows creates the controls and fills the fields that the other methods use, so it
 * must run before them. A control's callback goes through Edit, which applies the change by
 * LevelEditor.Change and then has ShowValues read the object back into the controls. They are set
 * silently there, so that showing a value does not count as another edit. The object read is
 * placed, which Open sets.
 */
using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Editor;

public sealed partial class InspectorDataLinker
{
    const float RefusalToastSeconds = 2;

    // Lighter than the tracks of sliders and switches.
    static readonly Color ValueSurface = Color.Lerp(Theme.Night, Theme.Dusk, 0.55f);

    // Entries that only work the way they come.
    static readonly int[] FixedGravityIds = [5045, 5093, 5094];

    InputField health = null!;
    Slider moveSpeedSlider = null!, fireSpeedSlider = null!;
    Label moveSpeed = null!, fireSpeed = null!;
    Toggle gravitySwitch = null!;
    SceneObject healthRow = null!, moveSpeedRow = null!, fireSpeedRow = null!, gravityContainer = null!;

    /// <summary>Shows only the values that the object and its program use.</summary>
    public void ShowRowsFor(LevelObjectInstance inspected)
    {
        // Health goes by the object's component, the speeds by its program, where a single block
        // that uses a speed is enough.
        healthRow.Active = inspected.Get<Health>() != null;
        moveSpeedRow.Active = inspected.blockList.Exists(block => Block.HasAssociatedMoveSpeed(block.blockName));
        fireSpeedRow.Active = inspected.blockList.Exists(block => Block.HasAssociatedFireSpeed(block.blockName));
        gravityContainer.Active = gravityOptionEditable(inspected);
    }

    /// <summary>Shows the speed that a block being dragged would use.</summary>
    public void ShowSpeedRowFor(BlockName dragged)
    {
        // The |= can add a row but not hide one; the next ShowRowsFor decides afresh.
        moveSpeedRow.Active |= Block.HasAssociatedMoveSpeed(dragged);
        fireSpeedRow.Active |= Block.HasAssociatedFireSpeed(dragged);
    }

    /// <summary>Enemies, and the player's variants of them, keep the gravity that they were made for.</summary>
    public static bool gravityOptionEditable(LevelObjectInstance inspected) =>
        !FixedGravityIds.Contains(inspected.BrickParent_idBrickParent)
        && LevelEditor.GetLevelObjectFromID(inspected.BrickParent_idBrickParent)?.type != BrickType.IA;

    SceneObject ValueRows() => Ui.Row(Theme.SmallGap,
        Value("EditorHealth",
            HealthKey("minus", -1),
            Theme.Field("", InputContent.Integer).Padded(8, 0).MinSize(0).Size(52, 32).Named("Health").As(out health)
                .Set<InputField>(field => (field.EndAction, field.MaxLength) = (TypeHealth, 4)),
            HealthKey("plus", 1)).As(out healthRow),
        Speed("EditorMoveSpeed", (target, speed) => target.EditMoveSpeed(speed), out moveSpeedSlider, out moveSpeed)
            .As(out moveSpeedRow),
        Speed("EditorFireSpeed", (target, speed) => target.EditFireSpeed(speed), out fireSpeedSlider, out fireSpeed)
            .As(out fireSpeedRow),
        Value("EditorGravity", Theme.Switch("Gravity", SwitchGravity).As(out gravitySwitch)).As(out gravityContainer))
        .Height(62).Named("Values");

    static SceneObject Value(string term, params SceneObject[] controls) =>
        Ui.Column(2, Theme.Caption(term).Bold().SingleLine(), Ui.Row(4, controls).Height(32))
            .Padded(10, 5).Surface(ValueSurface, Theme.InputRadius).Named(term + "Row");

    /// <summary>
    /// The slider takes whole numbers from 1; its upper bound of 10 holds until ShowSpeed sets the
    /// object's own maximum.
    /// </summary>
    SceneObject Speed(string term, Action<LevelObjectInstance, float> set, out Slider slider, out Label number) => Value(term,
        Theme.Slider(term, speed => Edit(target => set(target, speed)), 1, 10).Width(150).MinSize(0)
            .Set<Slider>(made => made.WholeNumbers = true).As(out slider),
        Ui.Text("").Bold().Centred().Width(22).As(out number));

    /// <summary>
    /// The button gets no action of its own, because RepeatingPress handles both the click and the
    /// hold; an action here as well would count one click twice.
    /// </summary>
    SceneObject HealthKey(string icon, int step) =>
        Theme.IconButton(icon, null, 32).Named("Health" + icon).With(new RepeatingPress { Action = () => AddHealth(step) });

    void ShowValues()
    {
        health.SetSilently(placed.health.ToString());
        gravitySwitch.SetSilently(placed.gravity == LevelObjectInstance.GravityOn);
        ShowSpeed(moveSpeedSlider, moveSpeed, placed.moveSpeed, placed.levelObject.maxMoveSpeed);
        ShowSpeed(fireSpeedSlider, fireSpeed, placed.fireSpeed, placed.levelObject.maxFireSpeed);
    }

    static void ShowSpeed(Slider slider, Label number, float speed, int max)
    {
        // The bound comes before the value, so that the speed is set against this object's range
        // and not that of the object shown before.
        slider.Max = max;
        slider.SetSilently(speed);
        number.Text = speed.ToString("0");
    }

    /// <summary>
    /// Change hands the edit its target. Reading placed back afterwards shows the value as the
    /// object holds it, which need not be the one asked for.
    /// </summary>
    void Edit(Action<LevelObjectInstance> edit)
    {
        LevelEditor.Change(edit);
        ShowValues();

        // A sign board's picture follows its health.
        placed.Get<PanelBehavior>()?.ResetSprite();
    }

    void AddHealth(int step)
    {
        EditorSounds.Step(step);
        Edit(target => target.AddHealth(step));
    }

    void TypeHealth(string text)
    {
        // Empty text or a lone minus sign does not parse, and leaves the object's health as it
        // was.
        if (int.TryParse(text, out int typed))
            Edit(target => target.SetHealth(typed));
    }

    void SwitchGravity(bool on)
    {
        // Only switching on can be refused. Find returns the first block of the program that is
        // forbidden in a mobile object, and the toast names that one.
        if (on && placed.blockList.Find(block => Block.IsForbiddenIfObjectMobile(block.blockName)) is { } forbidding)
        {
            string block = BlockFactory.DisplayName(forbidding.blockName);
            Shell.Current.ShowToast($"{Localisation.Translate("ForbiddenBlocWhenMobile")} ({block})", RefusalToastSeconds);
            // The switch has already moved under the player's hand, so it is set back from the
            // object, whose gravity has not changed.
            ShowValues();
            return;
        }

        Edit(target => target.AddGravity(on));
        ContentFonction.instance?.ToogleGravityRelatedBlocs(on);
        placed.Get<PlatformUnstableBehavior>()?.originalValue = on;
    }
}
