namespace Tavlox.Server.Catalogue;

/// <summary>What an object is made of. Its id is its place in the list, from 1; the game has its own default as 0.</summary>
sealed record Substance(
    string Name, float Friction, float Bounciness = 0, int Solidity = 100, float Resistance = 1, float Sensibility = 1)
{
    public object ToJson(int index) => new
    {
        idInfoSubstance = index + 1,
        keyName = Name,
        solidity = Solidity,
        resistanceCoef = Resistance,
        friction = Friction,
        bounciness = Bounciness,
        physicReactionSensibility = Sensibility,
    };
}
