namespace Corvane.Meta.Equipment;

/// <summary>Runs a band of light across a picture again and again, each pass taking <see cref="time"/> seconds.</summary>
public sealed class EquipCompositeLightShader : Component
{
    public float time = 1;

    Material? material;
    float moveDis;

    // A picture shares no material until it is given one.
    protected override void OnWake()
    {
        var renderer = SceneObject.GetComponent<Renderer>();
        var graphic = SceneObject.GetComponent<Graphic>();
        if (renderer != null)
            material = renderer.Material;
        else if (graphic != null)
        {
            if (graphic.Material == null)
                graphic.Material = new();
            material = graphic.Material;
        }
    }

    protected override void OnEnable() => moveDis = 0;

    protected override void OnUpdate()
    {
        if (material == null)
            return;
        moveDis += Time.Delta;
        if (moveDis > time)
            moveDis = 0;
        material.SetFloat(ShaderProperty.Sweep, moveDis / time);
    }
}
