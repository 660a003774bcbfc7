namespace Corvane.Meta.Account;

public sealed class GuideNewViewMediator : UIViewMediator
{
    const string AssetFolder = "Prefabs/Guide/";
    const string FloorTipAsset = "GuideTips3D.prefab";

    /// <summary>How many points of font size make a unit of the world.</summary>
    const float PointsPerUnit = 72;

    // From the bubble's middle down to the top of the words that say how to go on: half the bubble, its tail and a gap.
    const float UnderBubble = 84 + 30 + 8;
    const float LowestHint = 16;

    Image blackBg = null!;
    RectTransform nextHint = null!;
    RectTransform hintWords = null!;
    Vector2 hintSize;
    Image hintPlate = null!;
    Color hintColour;
    SceneObject dialog = null!;
    CanvasGroup dialogGroup = null!;
    Label dialogText = null!;
    Label buttomDialogText = null!;
    SceneObject? floorTip;
    SceneObject? effect;

    public Transform cloneBtnParent { get; private set; } = null!;
    public SceneObject lockScreen { get; private set; } = null!;
    public SceneObject nextBtn { get; private set; } = null!;
    public SceneObject buttomDialog { get; private set; } = null!;
    public SceneObject finger { get; private set; } = null!;
    public SceneObject fingerAnim { get; private set; } = null!;
    public SceneObject weakFingerGo { get; private set; } = null!;
    public SceneObject[] skipButtons { get; private set; } = [];

    public void HideAll()
    {
        foreach (
            var part in (SceneObject[])
                [lockScreen, blackBg.SceneObject, nextBtn, finger, dialog, buttomDialog, .. skipButtons]
        )
            part.SetActive(false);
        ShowDialogWhole();
    }

    public void ShowBackground(byte alpha)
    {
        blackBg.Color = Color.FromBytes(0, 0, 0, alpha);
        blackBg.SceneObject.SetActive(true);
    }

    public void ShowBottomDialog(string text)
    {
        buttomDialogText.Text = text;
        buttomDialog.SetActive(true);
    }

    /// <summary>
    /// Offers to go on, in words under the bubble when one is shown, else at the foot of the screen. There they stand on a
    /// band across the screen's width, down to its edge, over the row of the HUD at its foot: on a plate of their own
    /// size, the drops of energy showed half beside its end, as a part of it.
    /// </summary>
    public void ShowNext()
    {
        nextBtn.SetActive(true);
        var bottom = dialog.ActiveSelf
            ? dialog.Transform.LocalPosition.Y + Screen.Height / 2f - UnderBubble - hintSize.Y
            : LowestHint;
        var atTheFoot = bottom <= LowestHint;
        // Its rounded corners stand beyond the screen's sides and foot, and the words keep their height and place; it is
        // opaque, as the row's ghost read through it.
        var below = atTheFoot ? LowestHint + BandOverhang : 0;
        nextHint.Size = atTheFoot ? new(Screen.Width + 2 * BandOverhang, hintSize.Y + below) : hintSize;
        nextHint.AnchoredPosition = nextHint.AnchoredPosition with { Y = atTheFoot ? -BandOverhang : bottom };
        hintWords.OffsetMin = hintWords.OffsetMin with { Y = below };
        hintPlate.Color = atTheFoot ? hintColour.WithAlpha(1) : hintColour;
    }

    // How far the band at the foot reaches past the screen's edges, beyond its corners' rounding.
    const float BandOverhang = 24;

    public void SetDialog(string text, Vector3 position)
    {
        ShowDialogWhole();
        dialogText.Text = text;
        dialog.Transform.LocalPosition = position;
        dialog.SetActive(text != "");
    }

    /// <summary>The bubble, read, fades away.</summary>
    public void FadeDialog(float seconds)
    {
        if (!dialog.ActiveSelf)
            return;
        dialogGroup
            .TweenAlpha(0, seconds)
            .OnComplete(() =>
            {
                dialog.SetActive(false);
                dialogGroup.Alpha = 1;
            });
    }

    public void ActiveTips3D(bool state, string des = "", int posX = 0, int posY = 0, float posZ = 0, int fontSize = 38)
    {
        if (Place(ref floorTip, state, FloorTipAsset, new(posX, posY, posZ)) is var tip && tip == null)
            return;
        var words = tip.GetComponentInChildren<WorldText>()!;
        (words.Text, words.FontSize) = (des, fontSize / PointsPerUnit);
    }

    /// <summary>There is one effect: the first that was named.</summary>
    public void ActiveEffect(bool state, string name = "", Vector3 position = default) =>
        Place(ref effect, state, name, position);

    protected override void OnBind()
    {
        cloneBtnParent = Get("cloneBtnParent").Transform;
        (lockScreen, blackBg, nextBtn) = (Get("lockScreen"), Get<Image>("blackBg"), Get("nextBtn"));
        nextHint = (RectTransform)nextBtn.Transform.Find("plate")!;
        (hintSize, hintWords) = (nextHint.Size, (RectTransform)nextHint.Find("words")!);
        hintPlate = nextHint.GetComponent<Image>()!;
        hintColour = hintPlate.Color;
        (finger, fingerAnim, weakFingerGo) = (Get("finger"), Get("fingerAnim"), Get("weakFingerGo"));
        (dialog, dialogText) = (Get("dialog"), Get<Label>("dialogText"));
        dialogGroup = dialog.GetComponent<CanvasGroup>()!;
        (buttomDialog, buttomDialogText) = (Get("buttomDialog"), Get<Label>("buttomDialogText"));
        skipButtons = [Get("skipBtn1"), Get("skipBtn2")];
    }

    void ShowDialogWhole()
    {
        dialogGroup.KillTweens();
        dialogGroup.Alpha = 1;
    }

    /// <summary>Shows or hides an object of the room, which is made when it is first shown.</summary>
    /// <returns>The object, while it is shown.</returns>
    static SceneObject? Place(ref SceneObject? thing, bool shown, string asset, Vector3 position)
    {
        if (thing == null)
        {
            if (!shown)
                return null;
            thing = RecyclableGameObject.Create(AssetFolder + asset, null);
        }
        thing.SetActive(shown);
        thing.Transform.LocalPosition = position;
        return shown ? thing : null;
    }
}
