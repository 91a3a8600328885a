/// <summary>
/// Blends properties of shared materials between the values that they had and target values. A property that its material
/// lacks is left alone. The owner calls <see cref="RefreshDefaults"/> first and <see cref="ResetToDefaults"/> when it goes.
/// </summary>
public sealed class MaterialLerp
{
    public MaterialMod[] materialMods = [];

    public void RefreshDefaults()
    {
        foreach (var mod in materialMods)
            mod.Remember();
    }

    public void ResetToDefaults()
    {
        foreach (var mod in materialMods)
            mod.Blend(0);
    }

    /// <summary>From the remembered values at 0 to the targets at 1.</summary>
    public void Lerp(float t)
    {
        foreach (var mod in materialMods)
            mod.Blend(mod.reverse ? 1 - t : t);
    }

    public sealed class MaterialMod
    {
        public Material? material;
        public ColorMod[] colorMods = [];
        public FloatMod[] floatMods = [];

        /// <summary>Blends from the targets at 0 to the remembered values at 1.</summary>
        public bool reverse;

        internal void Remember()
        {
            if (material is null)
                return;

            foreach (var mod in colorMods)
                mod.defaultValue = material.GetColour(mod.propertyName, mod.defaultValue);
            foreach (var mod in floatMods)
                mod.defaultValue = material.GetFloat(mod.propertyName, mod.defaultValue);
        }

        internal void Blend(float amount)
        {
            if (material is null)
                return;

            foreach (var mod in colorMods)
            {
                if (material.Has(mod.propertyName))
                    material.SetColour(mod.propertyName, Colour.Mix(mod.defaultValue, mod.color, amount));
            }

            foreach (var mod in floatMods)
            {
                if (material.Has(mod.propertyName))
                    material.SetFloat(mod.propertyName, Maths.Mix(mod.defaultValue, mod.value, amount));
            }
        }

        public sealed class ColorMod
        {
            public string propertyName = "_TintColor";
            public Colour color = Colour.White;
            public Colour defaultValue = Colour.White;
        }

        public sealed class FloatMod
        {
            public string propertyName = "_NameHere";
            public float value;
            public float defaultValue;
        }
    }
}
