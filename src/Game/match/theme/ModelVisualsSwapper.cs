using Engine;

namespace Customization;

/// <summary>
/// Shows who owns a model (a tree top, a poo): by tinting the model's mask colour with the owner's seat
/// colour, or by swapping its mesh for the seat's own.
/// </summary>
public class ModelVisualsSwapper : Component
{
    public const string MaskColorProperty = "_Mask_Colour";

    /// <summary>Seconds the mask colour takes to change to the new owner's.</summary>
    public const float ColorSeconds = 0.5f;

    public MeshRenderer? m_mesh;
    public Mesh? m_localPlayerMesh;
    public Mesh? m_defaultMesh;
    public Mesh?[] m_playerMeshes = [];
    public bool useColors = true;
    public Color defaultColor = Color.white;

    [NonSerialized] private Material? _material;
    [NonSerialized] private readonly ColorFade _fade = new();

    /// <summary>This model's own copy of the renderer's material; its colour is the mask colour.</summary>
    public Material? Material => _material;

    protected override void Start()
    {
        if (useColors) OwnMaterial();
    }

    /// <summary>Makes the model's own material now (when it takes colours), so that the first colour asked for makes nothing.</summary>
    public void MakeMaterial()
    {
        if (useColors) OwnMaterial();
    }

    public void SetVisualsForPlayerNum(int playerNum)
    {
        if (useColors) SetColor(playerNum);
        else SetModel(playerNum);
    }

    public void SetColor(int playerNum)
    {
        var material = OwnMaterial();
        if (material == null) return;
        var colors = Treasury.Get?.playerColors;
        var target = playerNum < 0 || colors == null ? defaultColor : colors.GetColor(playerNum);
        // Owners change all round long: the fade is kept and started again, never a tween per change.
        _fade.Start(target, ColorSeconds);
    }

    /// <summary>After the frame's tweens, where the fade once ran.</summary>
    protected override void LateUpdate()
    {
        if (!_fade.Running || _material == null) return;
        if (_fade.Step(Time.deltaTime, _material.color, out var color)) _material.color = color;
    }

    public void SetModel(int playerNum)
    {
        if (m_mesh == null) return;
        int local = Treasury.Get?.localPlayerNumber.Value ?? -1;
        if (playerNum < 0) m_mesh.mesh = m_defaultMesh;
        else if (playerNum == local) m_mesh.mesh = m_localPlayerMesh;
        else if (playerNum < m_playerMeshes.Length) m_mesh.mesh = m_playerMeshes[playerNum];
        else
        {
            Log.Warning($"ModelVisualsSwapper: '{name}' has no mesh for seat {playerNum}");
            m_mesh.mesh = m_defaultMesh;
        }
    }

    /// <summary>
    /// The copy is made once, at start or at the first colour asked for before it (a poo told its owner as
    /// it is set up), and the mask colour it starts with is the one a seat of -1 goes back to.
    /// </summary>
    private Material? OwnMaterial()
    {
        if (_material != null || m_mesh == null) return _material;
        var source = m_mesh.sharedMaterial;
        _material = source != null ? new Material(source) : new Material(defaultColor);
        m_mesh.material = _material;
        defaultColor = _material.color;
        return _material;
    }
}
