// The client composes the scripts' bindings: its own marked types and the engine's, wrapped once, here.
[assembly: Corvane.Lua.Binding.ExposeAssembly(typeof(Corvane.Engine.EngineObject))]
