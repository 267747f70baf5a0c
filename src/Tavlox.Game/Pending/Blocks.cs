namespace Tavlox.Level;

public sealed partial class LevelObjectInstance
{
    public int idBrickInstance;

    public bool IsReferencableAsUnit() => idBrickInstance > 0;
}
