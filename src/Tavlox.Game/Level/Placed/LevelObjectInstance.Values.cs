namespace Tavlox.Level;

public sealed partial class LevelObjectInstance
{
    const float MinSpeed = 1, MaxSpeed = 10;

    public void AddHealth(int step) => SetHealth(health + step);

    /// <summary>Only an object that can be hurt has a health to edit.</summary>
    public void SetHealth(int value) => Parts.SetHealth(this, value);

    public void AddMoveSpeed(int step) => EditMoveSpeed(Maths.Clamp(moveSpeed + step, MinSpeed, MaxSpeed));
    public void AddFireSpeed(int step) => EditFireSpeed(Maths.Clamp(fireSpeed + step, MinSpeed, MaxSpeed));
    public void EditFireSpeed(float value) => fireSpeed = value;

    public void EditMoveSpeed(float value)
    {
        moveSpeed = value;
        Parts.SetMoveSpeed(this, value);
    }

    // What programs read. They also ask records that hold nothing but a scene object and an id.
    public int GetLife() => Parts.Life(this);
    public int GetAngle() => Rounded(r);
    public int GetPosX() => Rounded(obj.Exists ? obj.Transform.Position.X : x);
    public int GetPosY() => Rounded(obj.Exists ? obj.Transform.Position.Y : y);
    public int GetFireSpeed() => Rounded(fireSpeed);
    public int GetMoveSpeed() => Rounded(moveSpeed);
    public bool GetGroundTouch() => Parts.TouchesGround(this);

    static int Rounded(float value) => (int)MathF.Round(value);
}
