namespace Corvane.Engine;

/// <summary>Something that sets rectangles during a layout pass: a group sets its children, a fitter its own object.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller of its children's rectangles; layout passes go down through it.</summary>
public interface ILayoutGroup : ILayoutController;

/// <summary>A controller of its own rectangle; it runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController;
