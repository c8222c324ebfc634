/*
 * Submits draws in a scrambled order to a DrawList, sorts it, and checks the resulting sequence
 * without any window or device.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

public sealed class DrawListTests
{
    [Fact]
    public void Opaque_draws_go_first_front_to_back_then_transparent_by_layer_order_and_back_to_front()
    {
        var mesh = new Mesh();
        var opaque = new Material("Corvane/Unlit Opaque");
        var transparent = new Material("Corvane/Unlit");
        var list = new DrawList();
        // Viewing from the origin along z makes each draw's z its distance.
        list.Begin(null, DrawOrder.Camera, Vector3.Zero, Vector3.UnitZ);
        // name, material, z, sorting layer, sorting order
        (string Name, Material Material, float Z, int Layer, int Order)[] draws =
        [
            ("far glass", transparent, 9, 0, 0),
            ("near glass", transparent, 1, 0, 0),
            ("top", transparent, 50, 0, 3),
            ("upper layer", transparent, 99, 1, -9),
            ("far wall", opaque, 8, 0, 5),
            ("near wall", opaque, 2, 0, 0),
        ];
        foreach (var draw in draws)
            list.Submit(new DrawCommand(mesh, 0, draw.Material, Matrix4x4.CreateTranslation(0, 0, draw.Z))
            {
                SortingLayer = draw.Layer,
                SortingOrder = draw.Order,
            });
        list.Sort();
        // Submission follows the array's order, so the index leads back to the name. "top" follows
        // the glass despite z 50, so order outranks distance; "upper layer" comes last despite
        // order -9, so layer outranks order.
        var order = list.Items.ToArray().Select(command => draws[command.SubmissionIndex].Name);
        Assert.Equal(["near wall", "far wall", "far glass", "near glass", "top", "upper layer"], order);
    }
}
