/*
 * Dresses hero figures and checks the items, sprites, bones and effects that result. Figure builds
 * one in the scene, Initialize sets a whole outfit from a list, and SwitchSkinPart changes a
 * single item. HeadOf tells which fur is worn by the path of the head's sprite, because the item's
 * object is called Fur_Default whatever its collection.
 */
using Tavlox.Api;
using Tavlox.Character;
using Tavlox.Economy;
using Tavlox.Level;

namespace Tavlox.Game.Tests;

public sealed class WardrobeTests : IDisposable
{
    readonly HeroStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Dressing_leaves_one_item_of_each_group_with_the_last_choice_or_the_fallback()
    {
        var figure = Figure(isUI: true);

        figure.Initialize([Fur("black")], 0);
        // The null entry is passed over and the unknown fur yields nothing, so bear is the last
        // usable choice and replaces both calico and the earlier black. The groups not listed get
        // their defaults.
        figure.Initialize([Fur("calico"), null, Fur("bear"), Fur("unknown")], 0);

        Assert.Equal(["rig", "Fur_Default", "Hat_Default", "Clothes_Default", "Stick_Default"],
            figure.SceneObject.Children.Select(item => item.Name));
        Assert.Contains("bear", HeadOf(figure));
        Assert.False(figure.SceneObject.Find("Fur_Default/body")!.Active);
        Assert.All(figure.GetAllInChildren<FigurePart>(), part =>
            Assert.True(part.Sprite!.Exists && part.Bone!.IsWithin(figure.SceneObject)
                && part.SortingLayer == SortingLayerNames.Popup));
    }

    [Fact]
    public void Switching_a_part_keeps_that_figures_own_other_items()
    {
        var (first, second) = (Figure(), Figure());
        first.Initialize([Fur("calico")], 0);
        second.Initialize([Fur("bear")], 0);

        // The second figure was dressed last. An outfit shared between figures would give the
        // first one the bear fur at this switch.
        first.SwitchSkinPart(new CustomizationObject { name = "default/hat_default", type = CustomizationObject.Hat });

        Assert.Contains("calico", HeadOf(first));
    }

    [Fact]
    public void An_items_effects_hang_on_their_bones_and_go_with_it()
    {
        // Registered under the folder and the item's name, the path by which the switch finds it.
        // Effects and bones pair up by index: Glow goes to the hat bone, while Spark's bone does
        // not exist and must give the one warning.
        Templates.Register(SkinParts.Folder + "candy/hat_glowing", () => new SceneObject("Item").With(
            new CustomizationObjectFXManager
            {
                effectTemplates = [new SceneObject("Glow"), new SceneObject("Spark")], boneNames = [HeroFigure.Hat, "wing"],
            }));
        var figure = Figure();
        var warnings = new List<string>();
        void Keep(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Warning)
                warnings.Add(entry.Message);
        }

        // Listens only during the switch, so warnings from building the figure do not count. Keep
        // is a named function so that the same handler can be taken off again.
        Log.Written += Keep;
        figure.SwitchSkinPart(new CustomizationObject { name = "candy/hat_glowing", type = CustomizationObject.Hat });
        Log.Written -= Keep;
        Assert.Equal(HeroFigure.Hat, figure.SceneObject.FindDescendant("Glow(Clone)")!.Parent!.Name);
        Assert.Equal(["There was no bone found for name: \"wing\""], warnings);

        figure.Initialize([], 0);
        Assert.Null(figure.SceneObject.FindDescendant("Glow(Clone)"));
    }

    /// <summary>
    /// The collection before the slash and the word before the last underscore are each translated,
    /// so clothes becomes Outfit. An unknown collection leaves its place empty, hence the two
    /// underscores in a row.
    /// </summary>
    [Theory]
    [InlineData("default/clothes_default", "Custo_SmallAdventurer_Outfit")]
    [InlineData("mage_des_sables/hat_default", "Custo_MageOfSands_Hat")]
    [InlineData("unknown/fur_x", "Custo__Fur")]
    public void An_items_term_comes_from_its_path(string name, string term) =>
        Assert.Equal(term, new CustomizationObject { name = name }.localizationKey);

    static CustomizationObject Fur(string collection) =>
        new() { name = collection + "/fur_default", type = CustomizationObject.Fur };

    static CharacterCustomizationManager Figure(bool isUI = false) =>
        Scene.Add(HeroFigure.Build(isUI)).Require<CharacterCustomizationManager>();

    static string HeadOf(CharacterCustomizationManager figure) =>
        figure.SceneObject.Find("Fur_Default/head")!.Require<FigurePart>().Sprite!.Path;
}
