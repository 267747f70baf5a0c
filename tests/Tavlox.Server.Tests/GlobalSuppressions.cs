using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Tavlox.Server.Tests.ServerTest.Arrange(System.Action{Tavlox.Server.Storage.GameDb})", Justification = "A test arranges the records from its own thread, before the calls that it makes.")]
