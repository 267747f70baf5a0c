using Tavlox.Bench.Bare;

// Draws the rounds of frames named on its input, one line each, and answers each with the milliseconds of its frames.
using var window = new BareWindow(Console.In, Console.Out);
window.Run();
