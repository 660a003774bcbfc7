using System.Collections;

namespace Corvane.Meta.MainScreen;

// The main screen's once-a-second beat, which the side buttons and the task panels count their times by. One beat at a
// time: each opening of the chapter page replaces the last, so that a return from every run does not add another.
public sealed partial class MainController
{
    const float BeatSeconds = 1;

    CoroutineTask? beat;
    int beatGeneration;

    void StartBeat()
    {
        StopBeat();
        beat = GameGlobal.CoroutineTask.CreatCoroutineTask(CarnivalUpdate(++beatGeneration));
    }

    void StopBeat()
    {
        beatGeneration++;
        if (beat != null)
            GameGlobal.CoroutineTask.StopCoroutineTask(beat);
        beat = null;
    }

    IEnumerator CarnivalUpdate(int generation)
    {
        while (generation == beatGeneration && Main.chapter.View.ThisGameObject != null)
        {
            ShowCarnivalState();
            Dispatch(UIEvent.CainivalTimeUpdate, CarnivalEndTime);
            yield return Wait.RealSeconds(BeatSeconds);
        }
    }
}
