using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>The waiting spinner on a reward button: shown, turning, with the button blocked while no rewarded advert is ready.</summary>
public class FailWait : Behaviour
{
    /// <summary>Whether the spinner turns; decided on its first frame.</summary>
    public bool isShow;

    /// <summary>Sets the button and the spinner from whether a rewarded advert is loaded.</summary>
    public void IsLoading()
    {
        var loaded = AdManager.Instance.AdIsLoaded();
        Node.Parent!.GetComponent<Button>()!.Interactable = loaded;
        isShow = !loaded;
        Node.SetActive(!loaded);
    }

    /// <summary>Checks the advert on the first frame.</summary>
    protected override void OnFirstFrame() => IsLoading();

    /// <summary>Turns the spinner by a fixed step each frame while it shows.</summary>
    protected override void OnUpdate()
    {
        if (isShow)
        {
            Node.Rotation += 2f;
        }
    }
}
