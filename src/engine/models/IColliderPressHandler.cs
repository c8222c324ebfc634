namespace Corvane.Engine;

/// <summary>A behaviour told when the primary pointer button goes down over its object's collider and when that press ends.</summary>
public interface IColliderPressHandler
{
    void OnColliderPressed();

    void OnColliderReleased();
}
