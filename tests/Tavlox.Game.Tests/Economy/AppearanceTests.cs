/*
 * Checks how the bank of body parts is filled and searched, and how a figure in the scene wears
 * what the bank or a test hands it. The bank is static, so tests that read it load it anew first;
 * the figure tests step the stage frame by frame, because components need frames to start and to
 * act.
 */
using Tavlox.Character;
using Tavlox.Economy;

namespace Tavlox.Game.Tests;

public sealed class AppearanceTests : IDisposable
{
    readonly HeroStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_bank_starts_empty_and_finds_only_lower_case_parts_of_the_built_in_default_look()
    {
        AppearenceBank.LoadAllSkin();
        // With nothing loaded, both the lookup by collection and the random choice must give null
        // instead of throwing.
        Assert.All(AppearenceDesc.BodyParts, part =>
            Assert.Null(AppearenceBank.GetSkinPart(part, "0") ?? AppearenceBank.GetRandomSkinPart(part)));

        AppearenceBank.LoadAllSkin_base();

        // The default outfit has every part but hair and a moustache.
        Assert.Equal(13, AppearenceBank.SkinBank.Values.Count(meshes => meshes.ContainsKey("0")));
        // Thirteen kinds of part hold a "0" mesh, yet only four of the names in BodyParts find
        // one.
        var look = AppearenceBank.GetCollectionAppearence(AppearenceBank.DEFAULT_COLLECTION_SKIN);
        Assert.Equal(["body", "head", "nose", "tail"],
            AppearenceDesc.BodyParts.Where(part => look[part] is not null).Order());
        Assert.Null(AppearenceBank.GetSkinPart("hair", "0"));
    }

    [Fact]
    public void A_bundle_adds_its_pictures_by_part_and_collection()
    {
        AppearenceBank.LoadAllSkin();
        string[] names = ["art/character/mesh/head/head_0.svg", "art/character/mesh/head/head_pirate.svg", "art/character/mesh/tail/tail_pirate.svg"];
        // Each name yields the same picture, so part and collection can come from the file name
        // alone: head_pirate goes under "head" as "pirate".
        AppearenceBank.LoadAllAsset(new SkinBundle(names, name => Sprite.Find("skin_part/pirate/hat_default:hat")));

        Assert.Equal(["0", "pirate"], AppearenceBank.SkinBank["head"].Keys.Order());
        Assert.NotNull(AppearenceBank.GetCollectionAppearence("pirate")["tail"]);
        Assert.NotNull(AppearenceBank.GetRandomAppearence().head);
    }

    [Fact]
    public void A_switcher_swaps_or_clears_the_pieces_it_knew_when_it_started()
    {
        var figure = Scene.Add(HeroFigure.Build().With(new AppearenceSwitcher()));
        // The switcher must have started before it is used, since it swaps only the pieces that it
        // found then.
        stage.Step(2);
        var (switcher, pirate) = (figure.Require<AppearenceSwitcher>(), Sprite.Find("skin_part/pirate/hat_default:hat"));

        var look = new AppearenceDesc { head = pirate };
        switcher.SwitchByModel(look);
        // The figure has no piece of this name; the call must pass without an exception.
        switcher.SwitchMesh("wing", pirate);

        Assert.Same(pirate, figure.Find("Fur_Default/head")!.Require<FigurePart>().Sprite);
        // The look sets only the head, and a part left null is cleared, not kept.
        Assert.Null(figure.Find("Fur_Default/nose")!.Require<FigurePart>().Sprite);
    }

    [Fact]
    public void A_menu_hero_fidgets_in_the_first_way_then_the_second_for_one_frame_each()
    {
        // Equal bounds take the chance out of the cooldown, so the number of fidgets in 130 frames
        // is fixed.
        var figure = Scene.Add(HeroFigure.Build(isUI: true)
            .With(new AnimPlayerMenu { minCooldownBeforeRandIdle = 0.5f, maxCooldownBeforeRandIdle = 0.5f }));
        var animator = figure.Require<Animator>();

        List<int> seen = [];
        for (var frame = 0; frame < 130; frame++)
        {
            stage.Step();
            seen.Add(animator.GetInt("randIdle"));
        }

        Assert.Equal([1, 2, 1, 2], seen.Where(variant => variant != 0));
        // 130 frames less the four fidgets: the value falls back to zero after a single frame.
        Assert.Equal(126, seen.Count(variant => variant == 0));
    }
}
