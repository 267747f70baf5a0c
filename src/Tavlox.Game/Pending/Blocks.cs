namespace Tavlox.Runtime;

// Borrowed declarations: each owner deletes theirs.
