/*
 * Takes bars from the object pool, keeps the live ones in one linked list and moves them from the
 * game's update loop. CreateHP registers the loop's two callbacks on first use, then adds the bar;
 * from then on the update runs its trail and the late update places it over its owner.
 * RemoveSlider ends that, and recycling is left to the caller. Numbers take another path:
 * CreateHPChanger waits for the template, then draws or makes the number and gives its info back
 * to the pool.
 */
using System.Collections;

namespace Corvane.Battle.Presentation;

/// <summary>Makes the bars and numbers that float over the battle, and runs the bars.</summary>
public static class HPCreator
{
    public const string SLIDER_FORMAT = "UI/Prefabs/HP/{0}.prefab";
    public const string CHANGER_NAME = "UI/Prefabs/HP/HPChanger.prefab";
    public const string LINE_NAME = "UI/Prefabs/HP/HPLine.prefab";

    static readonly string hero_hp_path = string.Format(SLIDER_FORMAT, GetHPSliderName(EntityType.Hero));
    static readonly string soldier_hp_path = string.Format(SLIDER_FORMAT, GetHPSliderName(EntityType.Soldier));
    static readonly LinkUpdater<HpSlider> Sliders = new();
    /// <summary>
    /// The key is ignored, as there is one prefab to load; CreateHPChanger passes 0.
    /// </summary>
    static readonly PrefabCache Changer = new(_ => CHANGER_NAME);
    /// <summary>
    /// Not reset by Clear, so the two callbacks are registered once and find an empty list until
    /// the next bar.
    /// </summary>
    static bool hasInit;

    /// <returns>Empty for a type that has no floating bar.</returns>
    public static string GetHPSliderName(EntityType type) =>
        type switch
        {
            EntityType.Hero => "HPSlider",
            EntityType.Soldier => "HPSlider_Monster",
            _ => "",
        };

    /// <summary>The caller gives the bar its owner with <see cref="HpSlider.Init"/>.</summary>
    public static HpSlider? CreateHP(EntityType type)
    {
        // Past this check the type is Hero or Soldier, which is why the path below needs no third
        // case.
        if (GetHPSliderName(type) == "")
            return null;
        Init();
        var path = type == EntityType.Hero ? hero_hp_path : soldier_hp_path;
        var bar = RecyclableGameObject.Create(path, GameNode.HPParent);
        bar.Transform.LocalScale = Vector3.One;
        bar.SetActive(true);

        // In a crowd, the hero's bar is the one that must be read.
        if (type != EntityType.Hero)
            bar.Transform.SetAsFirstSibling();
        var slider = bar.GetComponent<HpSlider>()!;
        AddSlider(slider);
        return slider;
    }

    /// <summary>
    /// Does not register the loop's callbacks: a bar added this way stands still until CreateHP has
    /// run once.
    /// </summary>
    public static void AddSlider(HpSlider slider) => Sliders.Add(slider);

    /// <summary>The caller recycles the bar's object.</summary>
    public static void RemoveSlider(HpSlider slider)
    {
        // Drops the owner first, so a later hit point or position update on this bar returns
        // early.
        slider.OnRelease();
        Sliders.Remove(slider);
    }

    public static void Clear()
    {
        Sliders.Clear();
        Changer.Clear();
    }

    public static Image CreateHPLine(Transform parent) =>
        RecyclableGameObject.Create(LINE_NAME, parent).GetComponent<Image>()!;

    public static void CreateHPChanger(HpChangerInfo info) =>
        Changer.LoadAsync(
            0,
            info,
            static (template, info) =>
            {
                // Checked when the template arrives, not when the number was asked for.
                if (info.entity != null && !EffectManager.IsSeen)
                {
                    HPChanger.DrawUnseen(info);
                }
                else if (info.entity != null)
                {
                    var changer = RecyclableGameObject.Create(template, GameNode.HPParent).GetComponent<HPChanger>()!;
                    changer.Init(info);
                    HpChangerManager.Instance.AddHpChanger(changer);
                }
                // Reached with or without an entity, so a caller must not use the info again after
                // handing it over.
                PoolHelper.Push(info);
            }
        );

    public static IEnumerator PreLoad()
    {
        yield return GameGlobal.Resources.LoadAssetAsync<SceneObject>(hero_hp_path);
        yield return GameGlobal.Resources.LoadAssetAsync<SceneObject>(soldier_hp_path);
        yield return GameGlobal.Resources.LoadAssetAsync<SceneObject>(CHANGER_NAME);
    }

    static void Init()
    {
        if (hasInit)
            return;
        hasInit = true;
        GameGlobal.GameUpdater.AddUpdateAction(UpdateSlot.HpBars, Sliders.Update);
        // Late, so that bars are placed after the frame's ordinary updates have run.
        GameGlobal.GameUpdater.AddLateUpdateAction(LateSlot.HpBars, _ => Sliders.Visit(LateUpdateSlider));
    }

    static void LateUpdateSlider(HpSlider slider) => slider._LateUpdate();
}
