using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>An on/off switch flipped by a click; <see cref="Checkmark"/> shows while on. In a
/// <see cref="ToggleGroup"/> turning one on turns the others off.</summary>
public class Toggle : Behaviour, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UIEvent<bool> onValueChanged { get; private set; } = new();

    public bool Interactable = true;

    /// <summary>Enabled while on, disabled while off.</summary>
    public Graphic? Checkmark;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.TurnOthersOff(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public bool IsInteractable() => Interactable && UISpace.GroupsAllowInteraction(Owner);

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        // In a group that must keep one on, clicking the one that is on changes nothing.
        if (isOn && group != null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) { ShowState(); return; }
        isOn = value;
        if (value) group?.TurnOthersOff(this);
        ShowState();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
    }

    protected internal override void OnEnable()
    {
        group?.Register(this);
        ShowState();
    }

    protected internal override void OnDestroy() => group?.Unregister(this);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        onValueChanged = onValueChanged.Copy();
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether clicking the toggle that is on turns it off (leaving none on).</summary>
    public bool AllowSwitchOff;

    private readonly List<Toggle> toggles = new();

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++) if (toggles[i].IsOn) return true;
        return false;
    }

    public void SetAllTogglesOff()
    {
        for (int i = 0; i < toggles.Count; i++) toggles[i].IsOn = false;
    }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void TurnOthersOff(Toggle on)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn) toggles[i].IsOn = false;
    }
}
