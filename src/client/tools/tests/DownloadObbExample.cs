using Corvane.Engine;

/// <summary>A placeholder of test scenes: it has no state and draws nothing.</summary>
public class DownloadObbExample : Behaviour;
