/*
 * Makes what the menus, blocks and ambiences take from tables, enums and constants, and reports
 * each picture, template or text that is lacking. Results go through Visit and Expect, while
 * CheckTermsAskedBy runs an action for the texts that it looks up. The block walk also goes into
 * the parts of each block's signature, where CheckPartTerm accepts either a common text or one
 * worded for that kind.
 */
using System.Reflection;
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;
using Tavlox.Social;

namespace Tavlox.Game.Tests;

// The names that the game makes as it runs, from each table or enum that they come from.
public sealed partial class ContentWalkTests
{
    // Enough draws of a random pick to see each of a handful of choices.
    const int Draws = 200;

    void WalkTheMenusTables()
    {
        var menu = Scene.Find<MainSceneGuiManager>(includeInactive: true)!;
        foreach (var universe in Enum.GetValues<Universe>())
        {
            Settings.universe = universe;
            menu.Btn_ModeSwitch();
            Visit(menu.iconUniverse.Sprite);
        }

        foreach (var item in Main.allCustomizationObjects)
        {
            Expect(item.thumbnail is not null, $"thumbnail of {item.name}");
            Expect(item.partTemplate is not null, $"template of {item.name}");
            CheckTerm(item.localizationKey);
        }

        foreach (var level in AchievementManager.Instance.achievement.SelectMany(a => a.level).OfType<AchievementLevel>())
            CheckTermsAskedBy(() => _ = (Localisation.Translate(level.title), level.description));

        var rank = SelectDivisionRank.Build().Require<SelectDivisionRank>();
        for (int division = 0; division < Main.ranks.Count; division++)
        {
            Visit(SelectDivisionRank.MedalOf(division));
            // Climbs to the first place whose division is no longer below the wanted one. This
            // relies on DivisionOf rising with the place, or the loop would not end. The variable
            // belongs to one pass, so the lambda below captures its own place.
            int place = 0;
            while (SelectDivisionRank.DivisionOf(place) < division)
                place++;
            CheckTermsAskedBy(() => rank.Initialization(place, 0, Main.ranks));
        }

        CheckTermsAskedBy(() => LevelTagManager.tags.ToList().ForEach(tag => LevelTagManager.GetLabelOfTag(tag.type)));
        Visit(Enumerable.Range(0, SoundsManager.Count).Select(SoundsManager.GetAudioClip));
        Visit(Enumerable.Range(0, Draws).Select(_ => DialogManager.RandomIcon));
        Visit(Enum.GetValues<IAEmoticon>().Select(EmojiController.Build));
    }

    void WalkTheBlocks()
    {
        var rows = typeof(BlockCatalogue).GetFields().Select(field => field.GetValue(null)).OfType<BlockStruct[]>()
            .SelectMany(row => row).ToList();
        CheckTermsAskedBy(() => rows.ForEach(row => _ = row.description));
        Visit(Enum.GetValues<BlockTag>().Select(TagElement.Build));

        foreach (var kind in rows.Select(row => row.name))
        {
            CheckTermsAskedBy(() => BlockFactory.DisplayName(kind));
            Visit(BlockFactory.Create(kind).SceneObject);
            // The options of a block are terms too, and creating the block does not show which
            // kind they are asked for, so they are checked part by part.
            foreach (var part in BlockSignature.Of(kind).Parts)
                part.Terms.ToList().ForEach(term => CheckPartTerm(kind, part, term));
        }

        var units = typeof(UnitId).GetFields().Where(field => field.IsLiteral).Select(field => (int)field.GetValue(null)!);
        foreach (int unit in units)
            CheckTermsAskedBy(() => Visit(BlockFactory.CreateUnit(unit)?.SceneObject));
    }

    /// <summary>
    /// The method is not public and is found by its name as text. Renaming it still compiles, but
    /// leaves null here and fails when the first choice is checked.
    /// </summary>
    static readonly MethodInfo OptionText =
        typeof(BlockPieces).GetMethod("OptionText", BindingFlags.Static | BindingFlags.NonPublic)!;

    // A kind may word an option in its own way, in place of the option's common text. A lone letter is a sign.
    void CheckPartTerm(BlockName kind, BlockPart part, string term)
    {
        // Starts with the plain term, which is the only candidate for a part that is not a choice.
        var asked = new HashSet<string> { term };
        if (part.Is == BlockPart.Role.Choice)
        {
            // While Asked is set, the lookups made by OptionText are gathered in the set. It goes
            // back to null straight after, so later lookups are not added.
            Localisation.Asked = asked;
            OptionText.Invoke(null, [kind, term]);
            Localisation.Asked = null;
        }
        // Judged language by language: an option may have its own wording in one language and only
        // the common text in another, and still pass.
        foreach (var language in Languages)
            Expect(TextGap(term) is null || term.Length == 1 || asked.Any(found => Localisation.Has(language, found)),
                $"{language} text '{term}' of {kind}");
    }

    void WalkEachAmbience()
    {
        for (int ambience = 0; ambience < AmbienceManager.Count; ambience++)
        {
            AmbienceManager.Instance.SwitchAmbience(ambience);
            // Cleared after the switch, as the same roots are walked again for each ambience and
            // earlier entries would still stand.
            visited.Clear();
            Visit(Scene.AllRoots);
        }
    }
}
