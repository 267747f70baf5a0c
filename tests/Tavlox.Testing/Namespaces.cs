namespace Tavlox.Testing { class Placeholder; }
