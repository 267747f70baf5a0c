using System.Globalization;
using Tavlox.Api;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>
/// The makers' page of a mission's scoring and place: the block limits of its stars, the stars and missions that unlock
/// it, and its number on its island. Each change is sent at once.
/// </summary>
public sealed class GeneralSettings : Component
{
    const float ToastSeconds = 3;

    public Toggle ldChallengeToggle = null!;

    [Help("The most blocks, or objects in a building challenge, that still earn three stars.")]
    public InputField threeStarsInput = null!;

    public InputField twoStarsInput = null!, oneStarInput = null!;

    [Help("The stars won over all missions that open this one.")]
    public InputField nbStarsRequired = null!;

    [Help("Ids of the missions to win first, separated by commas.")]
    public InputField requiredMissionIds = null!;

    public InputField mapIndex = null!, islandIndex = null!;

    static LevelData Mission => Settings.levelData;
    static LevelData.Adventure Rules => Mission.adventure;

    public static SceneObject Build()
    {
        var page = new GeneralSettings();
        return Ui.Column(Theme.SmallGap,
                Theme.Setting("MakerChallenge", Theme.Switch("ChallengeSwitch", page.OnLDChallengeToggleChanged).As(out page.ldChallengeToggle)),
                Theme.Caption("MakerStarLimits").Bold(),
                Ui.Row(Theme.SmallGap,
                    Limit("MakerThreeStars", out page.threeStarsInput, page.OnSettingsChanged),
                    Limit("MakerTwoStars", out page.twoStarsInput, page.OnSettingsChanged),
                    Limit("MakerOneStar", out page.oneStarInput, page.OnSettingsChanged)),
                Theme.Setting("MakerStarsNeeded", Number("StarsNeeded", out page.nbStarsRequired, page.OnChangeRequirement)),
                Theme.Setting("MakerAfter", Theme.Field("MakerAfterHint").Width(170).As(out page.requiredMissionIds)),
                Theme.Caption("MakerPlace").Bold(),
                Ui.Row(Theme.SmallGap,
                    Theme.Field("MakerNumber", InputContent.Integer).Grow().As(out page.mapIndex),
                    Theme.Field("MakerIsland", InputContent.Integer).Grow().As(out page.islandIndex),
                    Theme.Button("MakerPlaceIt", page.OnChangeIndex, "flag").Small()))
            .With(page).Named("GoalsPage");
    }

    static SceneObject Limit(string term, out InputField field, Action changed)
    {
        var column = Ui.Column(2, Theme.Caption(term), Theme.Field("MakerZero", InputContent.Integer).Named(term).As(out field)).Grow();
        field.EndAction = _ => changed();
        return column;
    }

    static SceneObject Number(string name, out InputField field, Action changed)
    {
        var node = Theme.Field("MakerZero", InputContent.Integer).Named(name).Width(110).As(out field);
        field.EndAction = _ => changed();
        return node;
    }

    protected override void OnCreate() => requiredMissionIds.EndAction = _ => OnChangeIdsRequired();

    public void RefreshInputFields()
    {
        ldChallengeToggle.SetSilently(Rules.isLevelDesignChallenge);
        threeStarsInput.SetSilently(Text(Rules.numberBlocksToUse3Stars));
        twoStarsInput.SetSilently(Text(Rules.numberBlocksToUse2Stars));
        oneStarInput.SetSilently(Text(Rules.numberBlocksToUse1Star));
        nbStarsRequired.SetSilently(Text(Rules.nbStarsRequired));
        requiredMissionIds.SetSilently(string.Join(",", Rules.previousMissionIds ?? []));
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An empty field keeps its limit; a field that is no whole number stops the change there.</summary>
    public void OnSettingsChanged()
    {
        if (!Read(threeStarsInput, ref Rules.numberBlocksToUse3Stars) || !Read(twoStarsInput, ref Rules.numberBlocksToUse2Stars)
            || !Read(oneStarInput, ref Rules.numberBlocksToUse1Star))
            return;

        SendSettings();
    }

    static bool Read(InputField field, ref int value)
    {
        if (field.Text.Length == 0)
            return true;
        if (!TryInt(field.Text, out var read))
            return false;

        value = read;
        return true;
    }

    static bool TryInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public void OnChangeRequirement()
    {
        if (!TryInt(nbStarsRequired.Text, out var stars))
            return;

        Rules.nbStarsRequired = stars;
        SendSettings();
    }

    // The server knows a mission by its level's id, which the lesson editor's number field cannot change: a number typed
    // there must not send this mission's settings to another one.
    static void SendSettings() => ApiConnection.LevelMissionUpdateMissionSettings(
        Mission.iD, Rules.numberBlocksToUse2Stars, Rules.numberBlocksToUse3Stars, Rules.nbStarsRequired);

    /// <summary>Moves the mission on the map, unless another mission holds that place.</summary>
    public void OnChangeIndex() => ApiConnection.LevelMissionLoadAllPreview(CallbackLoadAllMissionPreview);

    // An empty island field keeps the mission on its island: sending -1 would take it off the map.
    public void CallbackLoadAllMissionPreview(object? result, int errorCode)
    {
        if (result is not List<LevelData> missions)
            return;
        var index = mapIndex.Text.Length == 0 ? Mission.mapIndex : TryInt(mapIndex.Text, out var typed) ? typed : (int?)null;
        var island = islandIndex.Text.Length == 0 ? Rules.islandIndex : TryInt(islandIndex.Text, out var chosen) ? chosen : (int?)null;
        if (index is null || island is null)
            return;

        if (missions.Find(other => other.mapIndex == index && other.adventure.islandIndex == island) is { } holder)
        {
            Log.Error($"INDEX {index} ALREADY GIVEN TO {holder.name} ID: {holder.iD} ISLAND: {holder.adventure.islandIndex}");
            ToastManager.Instance.ShowToast(Localisation.Format("MakerPlaceTaken", holder.name ?? ""), ToastSeconds, true);
            return;
        }

        ApiConnection.LevelMissionUpdateIndex(Mission.iD, index.Value, island.Value);
    }

    /// <summary>Ids split at commas; an empty part stands as 0, and no id at all leaves the mission without any.</summary>
    public void OnChangeIdsRequired()
    {
        var parts = requiredMissionIds.Text.Split(',');
        var ids = new int[parts.Length];
        for (var index = 0; index < parts.Length; index++)
        {
            if (parts[index].Trim().Length > 0 && !TryInt(parts[index], out ids[index]))
                return;
        }

        LessonsManager.instance?.UpdateRequiredIds(parts.Any(part => part.Trim().Length > 0) ? ids : null);
    }

    public void OnLDChallengeToggleChanged(bool value) => Rules.isLevelDesignChallenge = value;
}
