/*
 * Cuts a cylinder mesh by a mask fraction and checks how much of it remains and on which side.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RingMaskTests
{
    private static readonly Mesh Ring = PrimitiveMeshes.Get(PrimitiveType.Cylinder);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void The_mask_leaves_its_share_of_the_ring_undrawn(float mask, float drawn)
    {
        var sides = Ring.TriangleSpan.Length;
        // A mask of 0.25 must keep about 0.75 of the index count, anywhere from 0.69 to 0.81.
        var cut = RingMask.Cut(Ring, RingMask.Step(mask));
        // The caps' centre triangles sit on the axis only in fans; allow a few triangles' slack either way.
        Assert.InRange(cut.TriangleSpan.Length / (float)sides, drawn - 0.06f, drawn + 0.06f);
        Assert.Equal(0, cut.TriangleSpan.Length % 3);
    }

    [Fact]
    public void A_mask_keeps_the_triangles_past_its_angle()
    {
        var cut = RingMask.Cut(Ring, RingMask.Step(0.5f));
        var v = cut.VertexSpan;
        var t = cut.TriangleSpan;
        // The average X of a triangle's corners decides its side; at half mask none may lie beyond
        // X = 0, save for rounding.
        for (var i = 0; i < t.Length; i += 3)
            Assert.True((v[t[i]].X + v[t[i + 1]].X + v[t[i + 2]].X) / 3f <= 1e-4f);
    }
}
