namespace Tavlox.Core;

/// <summary>Where the shared helpers find the shell above them. Until the shell is there, nobody is signed in and nothing is shown.</summary>
public static class Shell
{
    public static IShell Current { get; set; } = new Idle();

    sealed class Idle : IShell
    {
        public string? PlayerId => null;
        public bool NavigatingEditor => false;
        public void ShowToast(string text, float seconds, bool failure) { }
        public void SendEvent(string category, string action, Dictionary<string, object?> properties) { }
        public void DropPadSelection() { }
    }
}
