/*
 * Keeps the slider and its four step labels in agreement. SetCohortSize takes a value from outside
 * and writes it silently, while a player's move arrives in OnSliderValueChanged and leaves through
 * the ChangeCohortSize event; both end in ChangeColorWithSlidersValue. AwakeSlider has to find the
 * objects before OnEnable attaches the listeners.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

// The cohort-size slider: positions 1 to 4 stand for 25 %, 50 %, 75 % and 100 % of a tower's units.
public partial class BattleWindowView
{
    public static readonly Color ForLightBackground = Color.FromBytes(50, 40, 23);
    public static readonly Color ForDarkBackground = Color.FromBytes(123, 106, 78);

    public Slider? CohortsProcsCountSlider;
    public GameObject? GradusObject;
    public Label? TwentyFiveProcText;
    public Label? FiftyProcText;
    public Label? SeventyFiveProcText;
    public Label? OneHundredProcText;
    public Button? FakeButton;

    private void AwakeSlider()
    {
        GradusObject ??= GameObject.Find("Gradus");
        CohortsProcsCountSlider ??= GameObject.Find("Gradus/Slider")?.GetComponent<Slider>();
        TwentyFiveProcText ??= GameObject.Find("Gradus/Step1")?.GetComponent<Label>();
        FiftyProcText ??= GameObject.Find("Gradus/Step2")?.GetComponent<Label>();
        SeventyFiveProcText ??= GameObject.Find("Gradus/Step3")?.GetComponent<Label>();
        OneHundredProcText ??= GameObject.Find("Gradus/Step4")?.GetComponent<Label>();
        FakeButton ??= GameObject.Find("Gradus/FakeButton")?.GetComponent<Button>();
    }

    /// <summary>Sets the slider without raising the change, and recolours the step labels.</summary>
    public void SetCohortSize(int size)
    {
        CohortsProcsCountSlider?.SetValueWithoutNotify(size);
        ChangeColorWithSlidersValue();
    }

    /// <summary>Steps up to the slider's value take the light colour, the others the dark one.</summary>
    public void ChangeColorWithSlidersValue()
    {
        var slider = CohortsProcsCountSlider;
        if (slider == null)
            return;
        // Zero is not a step, so the handle moves to 1; the silent setter avoids raising a second
        // change while OnSliderValueChanged is still running.
        if (slider.Value == 0)
            slider.SetValueWithoutNotify(1);
        int v = (int)slider.Value;
        // Outside 1 to 4 the labels keep their last colours. With 3, the first three get
        // ForLightBackground and the fourth gets ForDarkBackground.
        if (v < 1 || v > 4)
            return;
        Paint(TwentyFiveProcText, v >= 1);
        Paint(FiftyProcText, v >= 2);
        Paint(SeventyFiveProcText, v >= 3);
        Paint(OneHundredProcText, v >= 4);
    }

    private static void Paint(Label? label, bool light)
    {
        if (label != null)
            label.Color = light ? ForLightBackground : ForDarkBackground;
    }

    private void OnSliderValueChanged(float value)
    {
        // The cast drops any fraction, and 0 is reported as 1, the same step the repaint below
        // gives the slider.
        ChangeCohortSize?.Invoke(value != 0 ? (int)value : 1);
        ChangeColorWithSlidersValue();
    }

    private void OnFakeButton()
    {
        ChangeColorWithSlidersValue();
        // Value is assigned directly, not through the silent setter, so the jump to the top can be
        // heard as a change.
        if (CohortsProcsCountSlider != null)
            CohortsProcsCountSlider.Value = CohortsProcsCountSlider.MaxValue;
    }
}
