namespace Tavlox.Learning;

/// <summary>How a step of a first-time flow ended.</summary>
public enum StepStatus { SUCCESS = 0, ABORT = 1, FAILURE = 2 }
