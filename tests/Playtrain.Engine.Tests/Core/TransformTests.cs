/*
 * Checks the position, rotation and parenting arithmetic of transforms. Expected values are small
 * enough to work out by hand and are compared within a tolerance, because rotations bring rounding
 * errors.
 */
using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void Children_follow_the_parent_and_keep_world_position_when_reparented()
    {
        var world = TestWorld.Create();
        var parent = world.Create("p");
        parent.Transform.LocalPosition = new Vector3(2, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = world.Create("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        // The parent's scale is applied before its position: (1, 1) * 2 + (2, 0) = (4, 2).
        AssertNear(new Vector3(4, 2, 0), child.Transform.Position);

        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Turning the scaled offset (2, 2) by 90 degrees gives (-2, 2), and adding (2, 0) gives
        // (0, 2).
        AssertNear(new Vector3(0, 2, 0), child.Transform.Position);

        // The local values must change here so that the world position does not.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(0, 2, 0), child.Transform.Position);
        Assert.Contains(child, world.Roots);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(0, 0, 30)]
    [InlineData(20, 40, 60)]
    public void Euler_angles_survive_a_quaternion_round_trip(float x, float y, float z)
    {
        var q = Transform.EulerToQuaternion(new Vector3(x, y, z));
        var back = Transform.EulerToQuaternion(Transform.QuaternionToEuler(q));
        // Different angle triples can describe one rotation, and so can q and -q, so the test
        // compares quaternions by the absolute value of their dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Turning_about_the_own_up_axis_twice_faces_forward_again()
    {
        var go = TestWorld.Create().Create("o");
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
        go.Transform.Rotate(new Vector3(0, 180, 0));
        Assert.Equal(180, go.Transform.LocalEulerAngles.Y, 2);
        go.Transform.Rotate(new Vector3(0, 180, 0));
        // The angles must read back as they were before the two turns, with Y at 0 and not 360.
        AssertNear(new Vector3(0, 0, 15), go.Transform.LocalEulerAngles);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
