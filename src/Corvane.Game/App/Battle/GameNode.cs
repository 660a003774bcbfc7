/*
 * Gives the battle code shared access to its scene objects through static properties, each backed
 * by a cached field. The battle, room and monster nodes and the sound root are created when
 * absent. HPParent, Camera and BgMusicNode depend on what the scene holds and may be null; a null
 * is not kept, so the next read searches again.
 */
namespace Corvane.App;

/// <summary>The fixed objects of the battle's scene, found or made on first use and again once destroyed.</summary>
public static class GameNode
{
    static Transform? m_HPP;
    static Camera? m_CameraP;
    static SceneObject? m_BattleP;
    static SceneObject? m_RoomP;
    static SceneObject? m_MonsterP;
    static Transform? m_SoundNode;
    static AudioSource? m_AudioSource;

    public static Transform? HPParent => m_HPP != null ? m_HPP : m_HPP = Find<Transform>("UIRoot/HPParent");

    public static Camera? Camera =>
        m_CameraP != null ? m_CameraP : m_CameraP = Find<Camera>("CameraControlM/Child/Camera");

    public static SceneObject BattleNode => m_BattleP != null ? m_BattleP : m_BattleP = new("BattleRoot");

    public static SceneObject RoomNode => m_RoomP != null ? m_RoomP : m_RoomP = new("Room", BattleNode.Transform);

    /// <summary>
    /// Reading this first builds the whole chain, since each parent is itself a property:
    /// BattleRoot, then Room, then Monster.
    /// </summary>
    public static SceneObject MonsterNode =>
        m_MonsterP != null ? m_MonsterP : m_MonsterP = new("Monster", RoomNode.Transform);

    public static Transform SoundNode =>
        m_SoundNode != null ? m_SoundNode : m_SoundNode = new SceneObject("SoundRoot").Transform;

    public static AudioSource? BgMusicNode => m_AudioSource != null ? m_AudioSource : m_AudioSource = MusicSource();

    static T? Find<T>(string path)
        where T : Component
    {
        var found = SceneObject.Find(path);
        return found != null ? found.GetComponent<T>() : null;
    }

    /// <summary>
    /// Without a camera there is no source. One already on the camera keeps its own settings; only
    /// a newly added one is set to loop and not to play on enable.
    /// </summary>
    static AudioSource? MusicSource()
    {
        if (Camera == null)
            return null;
        var source = Camera.GetComponent<AudioSource>();
        if (source == null)
        {
            source = Camera.SceneObject.AddComponent<AudioSource>();
            (source.PlayOnEnable, source.Loop) = (false, true);
        }
        return source;
    }
}
