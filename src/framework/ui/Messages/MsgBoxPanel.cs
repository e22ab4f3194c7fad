/*
 * Holds the widgets of a question box and the two callbacks that answer it. The caller fills it
 * through write-only properties, which go straight to the widgets, while the style flags decide
 * which parts are visible. A click closes the panel and then runs the matching callback, and
 * closing by any route forgets both callbacks.
 */
namespace Norvex;

/// <summary>The view of <see cref="MsgBox"/>: a title, a text and one or two buttons.</summary>
public sealed partial class MsgBoxPanel : AbstractPanel
{
    [Authored] private Text m_Title = null!;
    [Authored] private Text m_Context = null!;
    [Authored] private Button m_OkButton = null!;
    [Authored] private Button m_CancelButton = null!;
    [Authored] private Button m_CenterButton = null!;
    [Authored] private Text m_OkButtonText = null!;
    [Authored] private Text m_CancelButtonText = null!;
    [Authored] private Text m_CenterButtonText = null!;

    /// <summary>The ribbon behind the title, which comes and goes with it.</summary>
    [Authored] private SceneObject? m_TitlePlate;

    /// <summary>
    /// Starts as NONE, so the first different style assigned triggers the update of the widgets;
    /// assigning the same style again does no work.
    /// </summary>
    private MsgBoxUIStyle m_UIStyle;
    private Action? m_OkListener;
    private Action? m_CancelListener;

    public MsgBoxUIStyle uiStyle
    {
        set
        {
            if (value != m_UIStyle)
            {
                m_UIStyle = value;
                UpdateStyle();
            }
        }
    }

    public string? title { set => m_Title.Value = value ?? ""; }

    public string? context { set => m_Context.Value = value ?? ""; }

    public Action? okListener { set => m_OkListener = value; }

    public Action? cancelListener { set => m_CancelListener = value; }

    public string? okButtonTitle
    {
        // Writes both the left and the centre button, since the style decides which of them is
        // seen. A null or empty title falls back to "OK".
        set => m_OkButtonText.Value = m_CenterButtonText.Value = string.IsNullOrEmpty(value) ? "OK" : value;
    }

    public string? cancelButtonTitle
    {
        set => m_CancelButtonText.Value = string.IsNullOrEmpty(value) ? "Cancel" : value;
    }

    /// <summary>Whether every bit of the mask is set in the value.</summary>
    public static bool CheckBit(int value, int mask) => (value & mask) == mask;

    /// <inheritdoc cref="CheckBit(int, int)"/>
    public static bool CheckBit(MsgBoxUIStyle value, MsgBoxUIStyle mask) => CheckBit((int)value, (int)mask);

    public bool CheckEnable(MsgBoxUIStyle mask) => CheckBit(m_UIStyle, mask);

    protected override void OnUIInit()
    {
        m_OkButton.Bind(OnOkButtonClick);
        // The centre button is the single-button form of OK, so it shares the handler and the
        // callback.
        m_CenterButton.Bind(OnOkButtonClick);
        m_CancelButton.Bind(OnCloseButtonClick);
    }

    /// <summary>
    /// A box closed without a click drops its callbacks uncalled, and the next question cannot
    /// inherit them.
    /// </summary>
    protected override void OnClose() => m_OkListener = m_CancelListener = null;

    /// <summary>
    /// The field is read before Answer runs, so the callback survives OnClose clearing the field.
    /// </summary>
    private void OnOkButtonClick() => Answer(m_OkListener);

    private void OnCloseButtonClick() => Answer(m_CancelListener);

    private void Answer(Action? listener)
    {
        // Closed first, so that the listener can follow up with another question in the same box.
        CloseSelfPanel();
        listener?.Invoke();
    }

    /// <summary>
    /// Default is 1 + 2 + 8 = 11: title, text, OK and Cancel show, and the centre button hides.
    /// S_Title_Ok is 1 + 4 = 5: only the title and the centre button show.
    /// </summary>
    private void UpdateStyle()
    {
        var twoButtons = CheckEnable(MsgBoxUIStyle.ShowTwoButton);
        m_Title.SceneObject.SetActive(CheckEnable(MsgBoxUIStyle.ShowTitle));
        m_TitlePlate?.SetActive(CheckEnable(MsgBoxUIStyle.ShowTitle));
        m_Context.SceneObject.SetActive(CheckEnable(MsgBoxUIStyle.ShowContext));
        m_OkButton.SceneObject.SetActive(twoButtons);
        m_CancelButton.SceneObject.SetActive(twoButtons);
        // The two-button flag takes precedence: with 4 and 8 both set, the centre button stays
        // hidden.
        m_CenterButton.SceneObject.SetActive(!twoButtons && CheckEnable(MsgBoxUIStyle.ShowOneButton));
    }
}
