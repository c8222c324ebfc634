using Corvane.Benchmarks.Widgets;

// The widgets' steady frames, each measured in one run.
Corvane.Engine.Log.EchoToTerminal = false;
IdlePressFeedback.Run();
