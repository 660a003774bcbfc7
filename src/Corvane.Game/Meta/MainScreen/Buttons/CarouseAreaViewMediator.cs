/*
 * Gathers the widgets of the banner strip and makes the copies that fill it. OnBind looks the
 * widgets up and hides the two templates, after which NewBanner and NewDot clone them through
 * Copy, which records each clone in bannerGoList or pageGoList. RecycleGoList destroys what those
 * lists hold, so it has to run before a rebuild, or old copies stay beside the new ones.
 */
namespace Corvane.Meta.MainScreen;

/// <summary>The carousel's strip of banners: a finger may drag it, and it tells when the drag begins and ends.</summary>
public sealed class CarouselScrollView : ScrollView
{
    /// <summary>
    /// A plain property and not an event, so assigning a second handler replaces the first.
    /// </summary>
    public Action? beginDragCallBack { get; set; }
    public Action? endDragCallBack { get; set; }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        // The base goes first, so the callback runs after the scroll view's own handling of the
        // drag.
        base.OnBeginDrag(pointer);
        beginDragCallBack?.Invoke();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        endDragCallBack?.Invoke();
    }
}

public partial class MainViewMediator
{
    /// <summary>The banners of the chapter page, with their page dots and the marker on the current one.</summary>
    public sealed class CarouseAreaViewMediator : UIViewMediator
    {
        public RectTransform pagPointGroup = null!;
        public RectTransform carouseContent = null!;
        public SceneObject bannerRoot = null!;
        public SceneObject pageItem = null!;
        public RectTransform point = null!;
        public CarouselScrollView carouseScrollView = null!;
        public readonly List<SceneObject> bannerGoList = [];
        public readonly List<SceneObject> pageGoList = [];

        protected override void OnBind()
        {
            pagPointGroup = Get<RectTransform>("pagPointGroup");
            carouseContent = Get<RectTransform>("carouseContent");
            bannerRoot = Get("bannerRoot");
            pageItem = Get("pageItem");
            point = Get<RectTransform>("point");
            carouseScrollView = Get<CarouselScrollView>("carouseScrollView");
            // Both are only patterns to clone. Copy switches each clone on by itself.
            bannerRoot.SetActive(false);
            pageItem.SetActive(false);
        }

        public void RecycleGoList()
        {
            // Concat reads both lists lazily, so they can be cleared only after the loop; changing
            // them inside it would break the enumeration.
            foreach (var copy in bannerGoList.Concat(pageGoList))
                copy.Destroy();
            bannerGoList.Clear();
            pageGoList.Clear();
        }

        public SceneObject NewBanner() => Copy(bannerRoot, carouseContent, bannerGoList);

        public SceneObject NewDot() => Copy(pageItem, pagPointGroup, pageGoList);

        SceneObject Copy(SceneObject template, RectTransform parent, List<SceneObject> into)
        {
            var copy = CreatePrefab(template, parent.Transform, Vector3.One);
            // Keeps the copies in the order of the calls, so their order in the row agrees with
            // their order in the list.
            copy.Transform.SetAsLastSibling();
            copy.SetActive(true);
            into.Add(copy);
            return copy;
        }
    }
}
