namespace Tavik;

public partial class DrawLineComponent
{
    /// <summary>One polyline.</summary>
    public class Line
    {
        protected List<FloatVector2> dataPoints = [];

        /// <summary>Extends the line to a further point.</summary>
        public void AddLine(FloatVector2 pos) => dataPoints.Add(pos);

        public void DrawLine(UiMeshBuilder builder, float size, FloatColor color)
        {
            for (var i = 0; i < dataPoints.Count - 1; i++)
            {
                var (from, to) = (dataPoints[i], dataPoints[i + 1]);
                UIDrawLine.DrawLine(builder, new(from.x, from.y, 0), new(to.x, to.y, 0), size, color);
            }
        }
    }
}
