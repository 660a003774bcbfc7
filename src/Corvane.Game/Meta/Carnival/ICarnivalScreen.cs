using System.Collections;
using PTask;

namespace Corvane.Meta.Carnival;

/// <summary>
/// The carnival button's steps that the main screen keeps by name. The button takes each of them through the screen,
/// so that a replacement of the screen's step is the one that runs.
/// </summary>
public interface ICarnivalScreen : IMainScreen
{
    IEnumerator CarnivalUpdate(int generation);

    void ShowTaskIconState(DMainUITask task, bool rewardsWaiting);

    void ShowCarnivalRedPoint();

    void SendGetTaskDataPacket(bool openPanel);

    void GetTaskDataPacketBack();

    void CarnivalClick();

    void StopBeat();
}
