namespace Corvane.Battle.Rooms;

/// <summary>The door and walls of a room's object. A part that the object lacks is skipped.</summary>
public sealed class RoomControl : Component
{
    public const string SL_MAPBG = "MapBg";
    public const string TAG_DOOR = "Map_Door";

    bool m_bOpenDoor;
    Transform? collider_Door;
    Transform? collider_Up;
    Transform? collider_UpSide;
    RoomGateCtrl? mGateCtrl;

    /// <summary>Counts the closings, so that a timer can tell that its opening has been undone.</summary>
    int closings;

    public Transform ThisTransform => Transform;

    /// <summary>The trigger that the hero walks into.</summary>
    public Transform? Collider_Door => collider_Door;

    public bool IsDoorOpen() => m_bOpenDoor;

    public void Init(int height)
    {
        SortGrass();
        collider_Door = Transform.Find($"Collider_{height}/door");
        collider_Up = Transform.Find($"Collider_{height}/{MapHelper.WALL_UP}");
        collider_UpSide = Transform.Find($"Collider_{height}/{MapHelper.WALL_UPSIDE}");
        var gate = Transform.Find("WallUp/gate");
        mGateCtrl = gate != null ? gate.GetComponent<RoomGateCtrl>() : null;
    }

    /// <summary>The way is free once the gate has swung open, and barred at once when it closes.</summary>
    public void OpenDoor(bool value)
    {
        m_bOpenDoor = value;
        if (mGateCtrl != null)
            mGateCtrl.OpenDoor(value);
        if (!value)
        {
            closings++;
            Collider_OpenDoor(false);
            return;
        }
        ForceSetDoorTag();
        var opening = closings;
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                if (this != null && opening == closings && SceneObject.Layer != LayerManager.Hide)
                    Collider_OpenDoor(true);
            },
            mGateCtrl != null ? mGateCtrl.openAnimationLength : 0
        );
    }

    public void ForceSetDoorTag()
    {
        if (collider_Door != null)
            collider_Door.SceneObject.Tag = TAG_DOOR;
    }

    static int GetOrder(int index) =>
        index switch
        {
            0 => -50,
            1 or 2 => 10,
            _ => 0,
        };

    static void SetActive(Transform? node, bool active)
    {
        if (node != null)
            node.SceneObject.SetActive(active);
    }

    void SortGrass()
    {
        var grass = Transform.Find("Grass");
        if (grass == null)
            return;
        foreach (var (i, renderer) in grass.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Index())
            (renderer.SortingLayer, renderer.SortingOrder) = (SL_MAPBG, GetOrder(i));
    }

    void Collider_OpenDoor(bool open)
    {
        SetActive(collider_Door, open);
        SetActive(collider_Up, !open);
        SetActive(collider_UpSide, open);
    }
}
