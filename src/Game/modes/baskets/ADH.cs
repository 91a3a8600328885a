/// <summary>A place given by its angle around a point (degrees, 0 along −z), its level distance and its height (metres).</summary>
public record struct ADH(float m_angle, float m_depth, float m_height)
{
    public readonly Vector3 ConvertToPosition(Vector3 basePos = default)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(m_angle + 180));
        return basePos + new Vector3(m_depth * sin, m_height, m_depth * cos);
    }
}
