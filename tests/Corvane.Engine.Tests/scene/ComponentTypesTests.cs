namespace Corvane.Engine.Tests.Scene
{
    public sealed class ComponentTypesTests
    {
        [Theory]
        [InlineData("Corvane.Engine.Tests.Scene.Twins.First.Twin", typeof(Twins.First.Twin))]
        [InlineData("Corvane.Engine.Tests.Scene.Twins.Second.Twin", typeof(Twins.Second.Twin))]
        [InlineData("SingleNamed", typeof(Twins.First.SingleNamed))]
        [InlineData("Camera", typeof(Camera))]
        // Two components share the simple name: neither is meant, so content must say which.
        [InlineData("Twin", null)]
        [InlineData("NoSuchComponent", null)]
        // Types that are not concrete components are never found, whatever their name.
        [InlineData("Corvane.Engine.Tests.Scene.Twins.First.NotAComponent", null)]
        [InlineData("Corvane.Engine.Tests.Scene.Twins.First.AbstractPart", null)]
        [InlineData("System.String", null)]
        public void NamesFindTheirComponentType(string name, Type? expected) =>
            Assert.Equal(expected, ComponentFactory.FindType(name));
    }
}

namespace Corvane.Engine.Tests.Scene.Twins.First
{
    public sealed class Twin : Behaviour;

    public sealed class SingleNamed : Behaviour;

    public abstract class AbstractPart : Behaviour;

    public sealed class NotAComponent;
}

namespace Corvane.Engine.Tests.Scene.Twins.Second
{
    public sealed class Twin : Behaviour;
}
