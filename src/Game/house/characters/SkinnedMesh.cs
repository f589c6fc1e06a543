using Hearth.Core;
using Hearth.Rendering;

namespace Game.House.Characters;

/// <summary>
/// A person's body as material slots: each slot colours a group of its primitive parts (clothes, skin, hair),
/// so a booster look is a colour swap. A slot set to none ("empty") is drawn in the first slot's colour, so a
/// one-material look covers the whole body; parts in no slot (eyes, glasses) keep their own colours.
/// </summary>
public class SkinnedMesh : Component
{
    /// <summary>The parts of one slot.</summary>
    [Serializable]
    public class Slot
    {
        public string name = "";
        public List<MeshRenderer> parts = new();
        public Color color = Color.White;
    }

    public List<Slot> slots = new();
    private Color?[] materials = Array.Empty<Color?>();

    protected override void Awake() => materials = slots.Select(s => (Color?)s.color).ToArray();

    /// <summary>One colour per slot; none is an empty slot. Setting it recolours the parts.</summary>
    public Color?[] Materials
    {
        get => (Color?[])materials.Clone();
        set
        {
            materials = (Color?[])value.Clone();
            var fill = materials.Length > 0 ? materials[0] : null;
            for (int i = 0; i < slots.Count; i++)
            {
                var c = i < materials.Length ? materials[i] ?? fill : null;
                if (c is not { } colour) continue;
                foreach (var part in slots[i].parts) if (part != null) part.Color = colour;
            }
        }
    }
}
