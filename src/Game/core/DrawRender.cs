/*
 * Samples a curve into a line renderer each frame. OnStart finds the renderer, and OnLateUpdate
 * reads the two end transforms and writes the points. GetBeizerList returns the same sampling as a
 * list, for a middle point the caller chooses.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Core;

/// <summary>Draws a quadratic curve between two control points with a line renderer after each frame's updates.</summary>
public class DrawRender : Component
{
    public Transform[] controlPoints = [];
    public LineRenderer? lineRenderer;
    public string layerOrder = "Default";
    public int _segmentNum = 20;
    public float centerPoint = 0.1f;
    public float m_speed = 0.5f;
    public float m_offset;

    protected override void OnStart()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer is not null)
            lineRenderer.SortingLayerName = layerOrder;
    }

    protected override void OnLateUpdate()
    {
        if (lineRenderer is null || controlPoints.Length < 2 || controlPoints[0] is null || controlPoints[1] is null)
            return;
        var p0 = controlPoints[0].Position;
        var p2 = controlPoints[1].Position;
        // With the middle point halfway between the ends, the weights reduce to u * p0 + t * p2,
        // so the drawn line is straight.
        var p1 = (p0 + p2) / 2f;
        // Starts at 1, so with 20 segments t runs from 0.05 to 1: p2 is included, p0 is not.
        for (var i = 1; i <= _segmentNum; i++)
        {
            if (lineRenderer.PositionCount < i)
                lineRenderer.PositionCount = i;
            lineRenderer.SetPosition(i - 1, CalculateCubicBezierPoint(i / (float)_segmentNum, p0, p1, p2));
        }
    }

    public List<Vector3> GetBeizerList(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var points = new List<Vector3>(_segmentNum);
        for (var i = 1; i <= _segmentNum; i++)
            points.Add(CalculateCubicBezierPoint(i / (float)_segmentNum, p0, p1, p2));
        return points;
    }

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        // Quadratic weights that sum to 1; t = 0.5 gives 0.25, 0.5 and 0.25.
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }
}
