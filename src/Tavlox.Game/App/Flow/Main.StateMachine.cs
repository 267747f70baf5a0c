/*
 * The table of the flow's states pairs the static method of `Main` that runs on entry with the
 * one, if any, that runs on leaving. Code elsewhere in `Main` moves between them with `sm.Switch`,
 * and `none` is the idle state. The states belong to their machine, and `Main` puts a new machine
 * in `sm` at creation and on `Reset`, so reach them through `Main.sm` rather than keeping a
 * reference to one.
 */
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.App;

public sealed partial class Main
{
    /// <summary>Each state of the flow, with what entering it and leaving it does.</summary>
    public sealed class MainStateMachine : StateMachine
    {
        public readonly State authentification = new ActionState(AuthentificationInitialize, AuthentificationExit);
        /// <summary>
        /// The entry methods of `register` and `login` turn the loader on, and leaving turns it
        /// off. Success and refusal both leave the state, so the answer callbacks need not do it
        /// themselves.
        /// </summary>
        public readonly State register = new ActionState(RegisterInitialize, Loader.Disable);
        public readonly State login = new ActionState(LoginInitialize, Loader.Disable);
        /// <summary>
        /// Entry forgets the token and switches straight to `none`; that switch runs `LogoutExit`,
        /// which empties the player's record.
        /// </summary>
        public readonly State logout = new ActionState(LogoutInitialize, LogoutExit);

        public readonly State island = new ActionState(IslandInitialize, IslandExit);
        public readonly State communityPreviewDate = new ActionState(BrowseByDate);
        public readonly State communityPreviewPopularity = new ActionState(BrowseByPopularity);
        public readonly State communityPreviewDifficulty = new ActionState(BrowseByDifficulty);
        /// <summary>
        /// Of the community lists, this one opens the curtain on leaving and the search selects its
        /// first card; the others name no exit action.
        /// </summary>
        public readonly State communityPreviewFeatured = new ActionState(BrowseFeatured, OpenCurtain);
        public readonly State communityPreviewBookmark = new ActionState(BrowseBookmarks);
        public readonly State communityPreviewSearch = new ActionState(BrowseBySearch, SelectFirstCard);
        public readonly State loadProfile = new ActionState(LoadProfileInitialize);
        public readonly State collectLoot = new ActionState(CollectLootInitialize);

        /// <summary>
        /// The curtain opens on leaving, whether for idle or for another state, so `PlayInitialize`
        /// need not open it for each outcome.
        /// </summary>
        public readonly State play = new ActionState(PlayInitialize, OpenCurtain);
        public readonly State playSucceed = new ActionState(PlaySucceedInitialize, Loader.Disable);
        public readonly State playRate = new ActionState(PlayRateInitialize, Loader.Disable);
        public readonly State playRateNReplay = new ActionState(PlayRateNReplayInitialize, Loader.Disable);

        public readonly State edit = new ActionState(EditInitialize);
        public readonly State create = new ActionState(CreateInitialize);
        public readonly State publish = new ActionState(PublishInitialize, PublishExit);
        public readonly State tutorial = new ActionState(TutorialInitialize, Loader.Disable);
        public readonly State createGodMode = new ActionState(CreateGodModeInitialize, Loader.Disable);
        public readonly State editGodMode = new ActionState(EditGodModeInitialize, Loader.Disable);

        public readonly State missionMode = new ActionState(MissionInitialize, OpenCurtain);
        public readonly State missionLaunchMode = new ActionState(MissionLaunchInitialize);

        public readonly State mainScene = new ActionState(LaunchMainScene);
        public readonly State mainSceneLogin = new ActionState(MainSceneLoginInitialize, MainSceneLoginExit);
    }
}
