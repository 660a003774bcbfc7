/*
 * Draws the waiting panel for WaitingController, which keeps the loading sign hidden and the
 * background nearly clear until its delay is over.
 */
namespace Corvane.UI;

public sealed class WaitingViewMediator : UIViewMediator
{
    SceneObject loading = null!;
    Image background = null!;

    public void ActivateLoading(bool value) => loading.SetActiveGracefully(value);

    public void SetColor(Color col) => background.Color = col;

    protected override void OnBind()
    {
        loading = Get("Loading");
        background = Get<Image>("Image");
    }
}
