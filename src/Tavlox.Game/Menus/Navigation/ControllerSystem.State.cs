/*
 * Names the values that ControllerSystem stacks in its states list and uses as keys for default
 * buttons, covered selections and Back actions.
 */
namespace Tavlox.Menus;

public sealed partial class ControllerSystem
{
    /// <summary>The screens and popups that navigation follows.</summary>
    public enum State
    {
        /// <summary>
        /// Start is zero, so prevState holds it until the first change; Rehook therefore leaves
        /// Escape without OpenSettings on the first main menu.
        /// </summary>
        Start, Connection, MainMenu, NewSeason,
        Settings, SettingsControls, SettingsVideo, SettingsAccount, SettingsAudio, SettingsLangue, SettingsAPropos,
        SettingsLogout,
        /// <summary>
        /// QuitShop tests the range from ShopChest to ShopChestGoHard by order, so nothing
        /// unrelated may be put between them.
        /// </summary>
        Shop, Avertissement, ShopChest, ShopChestGain, ShopChestComplement, ShopChestGoHard,
        DailyOfferPopup, DailyOfferCompleteWithHard, PromoPopup,
        Profil, ProfilLevel, ProfilAchievement, ProfilRanking, ProfilCusto, ProfilCustoPopupShop,
        CreateAccount, CreateAccountLoginChoice, CreateAccountSuccess,
        MenuPlay, MenuPlayPopinLevel, MenuPlayPopinReport, MenuPlayPopinDownload, MenuPlayPopinDaily, DailyQuestTab,
        MenuEdit, MenuEditPopinLevel, EditPopinShare, EditPopinDelete, EditPopinNew, BuySlotWithHardCurrency,
        MenuLearn, MenuLearnPanel,
        Edit, Play, Mission, PlayTest, PlayTestPublish, PlayTestScreenShot, PlayTestTypeTheName, PlayTestValidate,
        PopupPause, PopupMission, PopupEndMission, PopupGrade, PopupGradeHonor, DailyRewardHonor,
        UnreachableServerPopup, CustomizableUnavailable, UpdateRequired, AskQuitTuto, TutoShop, TutoEdit,
        AskLoginWebGL, RateTheGame, CardGame, AskLogOut,
    }
}
