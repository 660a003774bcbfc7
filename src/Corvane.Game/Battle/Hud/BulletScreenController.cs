using TestDll;

namespace Corvane.Battle.Hud;

/// <summary>The audience's shouts, which race across the battle in lanes when a skill calls for them.</summary>
public static class BulletScreenController
{
    const float MinShowTime = 3.5f;
    const float MaxShowTime = 3.8f;

    /// <summary>For so long new texts keep coming, one every <see cref="NewBulletTime"/>.</summary>
    const float CreateBulletTime = 2;
    const float NewBulletTime = 0.03f;
    const int StartCount = 25;

    // The lanes: how many, and between which heights above the template. They keep below the counters and the buttons
    // at the top of the fight, and each is as tall as the largest text, so that a shout never runs over the HUD's words
    // nor over the shout of the lane beside it.
    const int MinCount = 7;
    const int MaxCount = 8;
    const float StartHeight = 480;
    const float EndHeight = -50;

    const float ColorPre = 0.2f;
    const float SpeedMin = 700;
    const float SpeedMax = 950;
    const float SpeedUpPre = 0.15f;
    const float SpeedUpScale = 1.5f;
    const int SizeMin = 25;
    const int SizeMax = 50;
    const float OffsetMin = 10;
    const float OffsetMax = 300;
    const int BulletTextStart = 21632;
    const int BulletTextEnd = 21664;

    static readonly Color[] Colors =
    [
        new(1, 0, 0, 1),
        new(0, 1, 1, 1),
        new(1, 235 / 255f, 4 / 255f, 1),
        new(1, 0, 1, 1),
        new(0, 1, 0, 1),
    ];

    static readonly List<BulletText> AllTexts = [];
    static readonly Stack<BulletText> BulletTextCaches = [];

    /// <summary>Which lanes are taken.</summary>
    static readonly bool[] LineFlags = new bool[MaxCount];

    // The texts only colour the picture, and are not shown at all at the low quality: drawn from the world's source,
    // they would give a seed another run at another quality.
    static readonly XRandom draws = new(0);

    static SceneObject? metaBullet;
    static Transform? BulletParent;
    static Vector3 initPos;
    static bool hasAddToUpdate;
    static bool _isShow;
    static int _maxCount;
    static float _showTime;
    static float _curShowTime;
    static float curCreateTime;

    /// <summary>The texts are copies of the template, and start from where it stands.</summary>
    public static void Init(SceneObject template)
    {
        // The copies of an earlier template went with its panel.
        (metaBullet, BulletParent, initPos) = (template, template.Transform.Parent, template.Transform.LocalPosition);
        (_isShow, hasAddToUpdate) = (false, false);
        draws.SetSeed(World.Current.Seed ?? World.Current.Clock.GetUtcNow().Ticks);
        AllTexts.Clear();
        BulletTextCaches.Clear();
    }

    /// <summary>Starts a show, or gives the running one its whole time again.</summary>
    public static void ShowBulletScreen()
    {
        if (metaBullet == null)
            return;
        TryAddToUpdate();
        if (_isShow)
        {
            ContinueShow();
            return;
        }
        _isShow = true;
        StartShow();
    }

    static void TryAddToUpdate()
    {
        if (hasAddToUpdate)
            return;
        hasAddToUpdate = true;
        GameGlobal.GameUpdater.AddLateUpdateAction(LateSlot.ScrollingTexts, Step);
    }

    static void StartShow()
    {
        _maxCount = Draw(MinCount, MaxCount + 1);
        _showTime = Draw(MinShowTime, MaxShowTime);
        Array.Clear(LineFlags);
        (_curShowTime, curCreateTime) = (0, 0);
        CreateDefaultBullet();
    }

    /// <summary>The lanes and the show's length stay; only its clock starts again.</summary>
    static void ContinueShow()
    {
        (_curShowTime, curCreateTime) = (0, 0);
        CreateDefaultBullet();
    }

    /// <summary>As many as there are free lanes, up to <see cref="StartCount"/>.</summary>
    static void CreateDefaultBullet()
    {
        for (var i = 0; i < StartCount; i++)
            CreateNewBullet();
    }

    public static void EndShow()
    {
        _isShow = false;
        while (AllTexts.Count > 0)
            ReleaseTxt(AllTexts.Count - 1);
    }

    static void Step(float deltaTime)
    {
        if (!_isShow)
            return;
        _curShowTime += deltaTime;
        if (_curShowTime >= _showTime && AllTexts.Count == 0)
        {
            EndShow();
            return;
        }
        if (_curShowTime < CreateBulletTime && (curCreateTime += deltaTime) > NewBulletTime)
        {
            curCreateTime -= NewBulletTime;
            CreateNewBullet();
        }
        for (var i = AllTexts.Count - 1; i >= 0; i--)
        {
            AllTexts[i].Move(deltaTime);
            if (AllTexts[i].NeedRelase)
                ReleaseTxt(i);
        }
    }

    static void CreateNewBullet()
    {
        if (FindFreeLane() is not { } lane)
            return;
        LineFlags[lane] = true;
        var text = GetNewBulletTxt();

        var speed = Draw(SpeedMin, SpeedMax) * (Draw(0f, 1f) < SpeedUpPre ? SpeedUpScale : 1);
        var color = Draw(0f, 1f) < ColorPre ? Colors[Draw(0, Colors.Length)] : Color.White;
        var (size, offset) = (Draw(SizeMin, SizeMax), Draw(OffsetMin, OffsetMax));
        var words = GameGlobal.Data.GetLan(Draw(BulletTextStart, BulletTextEnd)) ?? "";
        var height = StartHeight + (EndHeight - StartHeight) * lane / _maxCount;
        text.Set(lane, speed, words, color, size, offset, initPos + new Vector3(0, height, 0));
        AllTexts.Add(text);
    }

    /// <summary>A released text, or a new copy of the template beside it.</summary>
    static BulletText GetNewBulletTxt()
    {
        if (BulletTextCaches.TryPop(out var text))
            return text;
        text = new();
        text.SetObj(SceneObject.Instantiate(metaBullet!, BulletParent!));
        return text;
    }

    static int Draw(int min, int max) => min + draws.NextInt(max - min);

    static float Draw(float min, float max) => min + (max - min) * (draws.Next(24) / (float)(1 << 24));

    static int? FindFreeLane() => LastFreeLaneMet(Draw(0, _maxCount), LineFlags, _maxCount);

    /// <summary>
    /// Walks the lanes from a drawn one. Each free lane met becomes the walk's new origin, so the walk leaps on past it,
    /// and the text takes the last free lane met.
    /// </summary>
    internal static int? LastFreeLaneMet(int first, bool[] taken, int count)
    {
        int? found = null;
        var origin = first;
        for (var i = 0; i < count; i++)
        {
            var lane = (origin + i) % count;
            if (!taken[lane])
                found = origin = lane;
        }
        return found;
    }

    static void ReleaseTxt(int index)
    {
        AllTexts[index].Release();
        BulletTextCaches.Push(AllTexts[index]);
        AllTexts[index] = AllTexts[^1];
        AllTexts.RemoveAt(AllTexts.Count - 1);
    }

    sealed class BulletText
    {
        // How far past its own length a text has run when it is gone.
        const float runLen = 850;

        // The fastest that a text behind it may run.
        const float Fastest = SpeedMax * SpeedUpScale;

        Label curText = null!;
        Vector3 startPos;
        float curSpeed;
        float texSize;
        float starPosX;
        float curPosX;
        int? lineIndex;

        /// <summary>It has left the screen.</summary>
        public bool NeedRelase { get; private set; }

        /// <summary>It is hidden, and waits to be used again.</summary>
        public bool HasRelease { get; private set; }

        public void SetObj(SceneObject copy) => curText = copy.GetComponent<Label>()!;

        public void Set(int lane, float speed, string words, Color color, int size, float offset, Vector3 laneStart)
        {
            (lineIndex, curSpeed, texSize, HasRelease) = (lane, speed, size * words.Length + offset, false);
            (curText.Text, curText.Color, curText.FontSize) = (words, color, size);
            curText.Transform.LocalPosition = startPos = laneStart + new Vector3(offset, 0, 0);
            starPosX = curPosX = startPos.X;
            curText.SceneObject.SetActive(true);
        }

        public void Move(float deltaTime)
        {
            curPosX -= curSpeed * deltaTime;
            curText.Transform.LocalPosition = startPos with { X = curPosX };
            var travelled = starPosX - curPosX;
            if (lineIndex is { } lane && CannotBeCaught(travelled))
                (LineFlags[lane], lineIndex) = (false, null);
            NeedRelase = travelled > texSize + runLen;
        }

        /// <summary>
        /// Whether its tail has run so far ahead that the fastest text, started in its lane now, cannot reach it before it
        /// has gone: the lane is then free for the next.
        /// </summary>
        bool CannotBeCaught(float travelled)
        {
            var ahead = travelled - texSize;
            var secondsLeft = (texSize + runLen - travelled) / curSpeed;
            return ahead > 0 && (Fastest - curSpeed) * secondsLeft <= ahead;
        }

        public void Release()
        {
            if (HasRelease)
                return;
            (NeedRelase, HasRelease) = (false, true);
            curText.SceneObject.SetActive(false);
        }
    }
}
