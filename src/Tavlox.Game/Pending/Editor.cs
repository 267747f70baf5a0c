// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Menus
{
    public partial class ToastManager : Singleton<ToastManager>
    {
        public void ShowToast(string message, float duration, bool error) { }
    }

    public partial class ControllerSystem : Singleton<ControllerSystem>
    {
        /// <summary>
        /// Members after Edit count on from 44: Play is 45, PlayTest 46, Shop 47 and ShopChest 48.
        /// Connection and MainMenu stay 0 and 1. Inserting a member shifts those behind it.
        /// </summary>
        public enum State { Connection, MainMenu, Edit = 44, Play, PlayTest, Shop, ShopChest }
        public bool enLoadPlay, isInTutoEdit, hasController;
        public void ChangeState(State target, bool into) { }
        public void ChangeState(bool back) { }
        public void SetTuto() { }
        public static State GetState() => State.Edit;
        public static void GiveUp() { }
    }
}

