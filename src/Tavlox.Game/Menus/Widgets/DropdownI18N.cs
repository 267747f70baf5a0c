namespace Tavlox.Menus;

/// <summary>A drop-down whose options are terms.</summary>
public class DropdownI18N : Dropdown
{
    [Copied] readonly string[] keysI18N = [];

    public void actualize()
    {
        Translates = true;
        SetOptions(keysI18N);
    }

    protected override void OnCreate() => actualize();
}
