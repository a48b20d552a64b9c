namespace Tavik;

public partial class DrawLineComponent
{
    /// <summary>The geometry of segments and cubic Bezier curves.</summary>
    public static class UIDrawLine
    {
        private const int FewestSegments = 4;

        private static readonly UiVertex[] vertex = new UiVertex[4];

        /// <summary>
        /// Appends a segment's quad, which reaches <paramref name="size"/> to each side and past its far end,
        /// where it fills the corner to the next segment. Equal points draw nothing. Not re-entrant.
        /// </summary>
        public static void DrawLine(UiMeshBuilder builder, FloatVector3 p1, FloatVector3 p2, float size, ByteColor color)
        {
            if (p1 == p2)
            {
                return;
            }

            var along = p2 - p1;
            var side = new FloatVector3(along.y, -along.x, 0).Normalized * size;
            var end = p2 + along.Normalized * size;

            vertex[0] = new UiVertex(p1 - side, color);
            vertex[1] = new UiVertex(end - side, color);
            vertex[2] = new UiVertex(end + side, color);
            vertex[3] = new UiVertex(p1 + side, color);
            builder.AppendQuad(vertex[0], vertex[1], vertex[2], vertex[3]);
        }

        /// <summary>The point of the curve at <paramref name="t"/>, which is clamped to [0, 1].</summary>
        public static FloatVector3 GetBezier2(float t, FloatVector3 sp, FloatVector3 p1, FloatVector3 p2, FloatVector3 ep)
        {
            t = Math.Clamp(t, 0, 1);
            var s = 1 - t;
            return sp * (s * s * s) + p1 * (3 * s * s * t) + p2 * (3 * s * t * t) + ep * (t * t * t);
        }

        /// <summary>
        /// Replaces the list's content with the ends of the curve's segments; with none, that is <paramref name="ep"/> alone.
        /// </summary>
        public static void GetBezierList2(
            List<FloatVector3> posList, FloatVector3 sp, FloatVector3 ep, int segment, FloatVector3 cp, FloatVector3 cp2)
        {
            posList.Clear();
            posList.Capacity = Math.Max(posList.Capacity, checked(segment + 1));
            for (var i = 0; i < segment; i++)
            {
                posList.Add(GetBezier2((float)i / segment, sp, cp, cp2, ep));
            }

            posList.Add(ep);
        }

        /// <summary>Samples a curve that flows smoothly from the point before it into the point after it.</summary>
        /// <param name="posList">Receives the points, in place of what it held.</param>
        /// <param name="sp">The start.</param>
        /// <param name="ep">The end.</param>
        /// <param name="lsp">The point before the start, or the start itself if there is none.</param>
        /// <param name="nep">The point after the end, or the end itself if there is none.</param>
        /// <param name="smoothness">The length of a segment; 2 unless it is positive.</param>
        /// <param name="k">The control points lie a k-th of the horizontal distance away from the ends.</param>
        public static void GetBezierList(
            List<FloatVector3> posList, FloatVector3 sp, FloatVector3 ep, FloatVector3 lsp, FloatVector3 nep,
            float smoothness, float k)
        {
            var reach = MathF.Abs(sp.x - ep.x) / k;
            var cp = lsp == sp ? sp : sp + (ep - lsp).Normalized * reach;
            var cp2 = nep == ep ? ep : ep - (nep - sp).Normalized * reach;

            var distance = (sp - ep).Magnitude;
            var segments = Count(distance / (smoothness > 0 ? smoothness : 2));
            if (segments <= 0)
            {
                segments = Count(2 * distance);
            }

            GetBezierList2(posList, sp, ep, Math.Max(segments, FewestSegments), cp, cp2);
        }

        // A cast would saturate, and ask for two thousand million points where there is no count to be had.
        private static int Count(float quotient) => quotient < int.MaxValue ? (int)quotient : 0;
    }
}
