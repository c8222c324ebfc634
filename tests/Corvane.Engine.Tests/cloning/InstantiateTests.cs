/*
 * Copies scene objects, components and materials with Instantiate and checks what the copy shares
 * with its original. Linked holds the kinds of field that matter: references into the copied tree,
 * references out of it, a list, a plain nested object and a private saved value. The first test
 * fills them on a root and its child, then compares the copy field by field.
 */
using System.Numerics;

namespace Corvane.Engine.Tests.Cloning;

public sealed class InstantiateTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own engine and Dispose ends
    /// it.
    /// </summary>
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A plain class, not an engine object: the copy gets its own instance, and the Target inside
    /// it is remapped like a direct field.
    /// </summary>
    public sealed class Settings
    {
        public int Count;
        public SceneObject? Target;
    }

    public sealed class Linked : Behaviour
    {
        public SceneObject? Self;
        public Linked? Partner;
        public SceneObject? Outside;
        public List<Transform> Children = new();
        public Settings Options = new();
        public Texture2D? Picture;
        /// <summary>
        /// Private but marked as saved, so it is copied; the property below only lets the test read
        /// it.
        /// </summary>
        [Saved] int hidden;
        public int NotCopiedBecauseReadOnly => hidden;
        public string SeenAtCreation = "";

        public void Hide(int value) => hidden = value;

        /// <summary>
        /// Records what the fields hold when creation runs. If a copy were created before its
        /// fields were filled, this would say "none" and not the partner's name.
        /// </summary>
        protected override void OnCreate() => SeenAtCreation = Partner?.Name ?? "none";
    }

    [Fact]
    public void ReferencesInsideTheCopyAreRemappedAndOthersKept()
    {
        var outside = new SceneObject("outside");
        var picture = new Texture2D(2, 2);
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var a = root.AddComponent<Linked>();
        var b = child.AddComponent<Linked>();
        a.Self = root;
        a.Partner = b;
        a.Outside = outside;
        a.Children.Add(child.Transform);
        a.Options = new Settings { Count = 7, Target = child };
        a.Picture = picture;
        a.Hide(42);
        child.SetActive(false);

        // Only the copied root gets the "(Clone)" suffix; the child keeps its name, its local
        // position and its inactive state.
        var copy = EngineObject.Instantiate(root);
        var copiedChild = copy.Transform.GetChild(0).SceneObject;
        var copyA = copy.GetComponent<Linked>()!;

        Assert.Equal("root(Clone)", copy.Name);
        Assert.Equal("child", copiedChild.Name);
        Assert.Same(copy, copyA.Self);
        Assert.Same(copiedChild.GetComponent<Linked>(), copyA.Partner);
        // The outside object and the texture are not part of the copied tree, so the copy refers
        // to the same ones.
        Assert.Same(outside, copyA.Outside);
        Assert.Same(picture, copyA.Picture);
        Assert.Equal([copiedChild.Transform], copyA.Children);
        Assert.NotSame(a.Options, copyA.Options);
        Assert.Equal(7, copyA.Options.Count);
        Assert.Same(copiedChild, copyA.Options.Target);
        Assert.Equal(42, copyA.NotCopiedBecauseReadOnly);
        Assert.Equal(new Vector3(1, 2, 3), copiedChild.Transform.LocalPosition);
        Assert.False(copiedChild.ActiveSelf);
        // The copy's creation step saw its fields already in place.
        Assert.Equal("child", copyA.SeenAtCreation);
    }

    [Fact]
    public void ACopyOfAComponentIsTheSameComponentOfTheCopiedObject()
    {
        var parent = new SceneObject("parent");
        var original = new SceneObject("thing").AddComponent<Linked>();
        // Copying a component copies the object it sits on, places that under the given parent and
        // returns the matching component.
        var copy = EngineObject.Instantiate(original, parent.Transform);
        Assert.NotSame(original, copy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal("thing(Clone)", copy.Name);
    }

    [Fact]
    public void CopiedMaterialsShareNothingWithTheirTemplate()
    {
        var template = new Material("Sprites/Default") { Color = Color.Red };
        var copy = EngineObject.Instantiate(template);
        copy.Color = Color.Blue;
        Assert.Equal(Color.Red, template.Color);
        Assert.Equal(Color.Blue, copy.Color);
    }
}
