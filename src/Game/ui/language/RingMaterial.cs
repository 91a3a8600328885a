/// <summary>The material of a menu ring whose lettering is part of its texture.</summary>
public sealed class RingMaterial
{
    public required Material m_material;

    /// <summary>The texture in the default language. Those of the other languages have the same name.</summary>
    public Texture? m_defaultTexture;

    public void Apply(List<Texture> texturesOfLanguage)
    {
        if (m_defaultTexture is not null)
            m_material.Texture = texturesOfLanguage.Find(texture => texture.Name == m_defaultTexture.Name) ?? m_defaultTexture;

        m_material.SetTexture(MaterialProperty.EmissionMap, m_material.Texture);
    }
}
