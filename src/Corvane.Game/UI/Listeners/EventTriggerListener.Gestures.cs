namespace OrvikFramework.UI;

public sealed partial class EventTriggerListener
{
    /// <summary>Reports press and release. A finger that slides off and is then lifted can report two releases.</summary>
    public sealed class PressEvent
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerExitHandler,
            IRaycastFilter
    {
        PressDelegate? m_DownFunction;
        bool useEvent = true;
        bool isOtherEnterUnPress = true;

        /// <param name="otherUnpress">Whether leaving the object counts as a release.</param>
        public void SetPressFunction(PressDelegate? function, bool otherUnpress) =>
            (m_DownFunction, isOtherEnterUnPress) = (function, otherUnpress);

        public void SetUseEvent(bool isUse) => useEvent = isUse;

        public bool IsRaycastLocationValid(Vector2 point) => useEvent;

        public void OnPointerDown(PointerEvent pointer) => m_DownFunction?.Invoke(SceneObject, true);

        public void OnPointerUp(PointerEvent pointer) => m_DownFunction?.Invoke(SceneObject, false);

        public void OnPointerExit(PointerEvent pointer)
        {
            if (isOtherEnterUnPress)
                OnPointerUp(pointer);
        }
    }

    /// <summary>Two presses within half a second of game time.</summary>
    public sealed class DoubleClickEvent : Component, IPointerDownHandler
    {
        const float Window = 0.5f;
        const float Closed = -1;

        float time = Closed;
        VoidDelegate? doubleEvent;

        public void SetEvent(VoidDelegate? e) => doubleEvent = e;

        public void OnPointerDown(PointerEvent pointer)
        {
            if (time <= 0)
            {
                time = Window;
            }
            else if (doubleEvent != null)
            {
                doubleEvent(SceneObject);
                time = Closed;
            }
        }

        protected override void OnLateUpdate()
        {
            if (time >= 0)
                time -= Time.Delta;
        }
    }

    /// <summary>Each press calls one of two functions: the long one once it is held, else the short one on release.</summary>
    public sealed class LongClickEvent : Component, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>Seconds of real time.</summary>
        public float longTime = 0.5f;

        bool ispress;
        float timer;
        VoidDelegate? function;
        VoidDelegate? longFunction;

        public void SetEvent(VoidDelegate? function, VoidDelegate? longFunction) =>
            (this.function, this.longFunction) = (function, longFunction);

        public void OnPointerDown(PointerEvent pointer) => (ispress, timer) = (true, 0);

        public void OnPointerUp(PointerEvent pointer) => EndPress(function);

        protected override void OnUpdate()
        {
            if (ispress && (timer += Time.UnscaledDelta) >= longTime)
                EndPress(longFunction);
        }

        void EndPress(VoidDelegate? callback)
        {
            if (ispress)
                callback?.Invoke(SceneObject);
            (ispress, timer) = (false, 0);
        }
    }

    /// <summary>Reports, every frame, the negated movement of the one or two fingers on the screen, or that none holds.</summary>
    public sealed class TwoFingerEvent : Component, IPointerDownHandler, IPointerUpHandler
    {
        const int Unassigned = -1;

        Touch m_touch;
        int leftIndex = Unassigned;
        int rightIndex = Unassigned;
        VoidDelegate? m_NoneEvent;
        TouchDelegate? m_OneFinger;
        TouchTwoFingerDelegate? m_TwoFinger;

        public void SetEvent(TouchDelegate? one, TouchTwoFingerDelegate? two, VoidDelegate? upevent) =>
            (m_OneFinger, m_TwoFinger, m_NoneEvent) = (one, two, upevent);

        enum Touch
        {
            UP,
            USE,
        }

        public void OnPointerDown(PointerEvent pointer) =>
            (m_touch, leftIndex, rightIndex) = (Touch.USE, Unassigned, Unassigned);

        public void OnPointerUp(PointerEvent pointer) => m_touch = Touch.UP;

        protected override void OnLateUpdate()
        {
            var touches = World.Current.GetSystem<InputQueue>().Touches;
            if (m_touch == Touch.UP)
            {
                m_NoneEvent?.Invoke(SceneObject);
            }
            else if (touches.Count == 1)
            {
                m_OneFinger?.Invoke(SceneObject, -touches[0].Delta);
            }
            else if (touches.Count > 1)
            {
                // Left stays left for the whole press, even when the fingers cross.
                if (leftIndex == Unassigned)
                    (leftIndex, rightIndex) = touches[0].Position.X <= touches[1].Position.X ? (0, 1) : (1, 0);
                m_TwoFinger?.Invoke(SceneObject, -touches[leftIndex].Delta, -touches[rightIndex].Delta);
            }
        }
    }
}
