namespace Tavlox.Economy;

/// <summary>A web payment: the family of what is paid for, and the payment service's id of its invoice.</summary>
public sealed record PayData(int idFamily, string idProcessOut);
