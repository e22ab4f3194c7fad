namespace Norvex;

/// <summary>Asks the player a question in a box above every screen.</summary>
public sealed class MsgBox : TSingleton<MsgBox>
{
    private readonly MsgBoxBuilder m_TempBuilder = new(autoReset: true);
    private int m_ShowCount;

    /// <summary>A builder that keeps its values, to be shown as often as needed.</summary>
    public MsgBoxBuilder CreateBuilder() => new(autoReset: false);

    /// <summary>Shows the box. A modal one blocks input to the screens below it.</summary>
    public void Show(
        string? title,
        string? context,
        bool modal = true,
        MsgBoxUIStyle style = MsgBoxUIStyle.Default,
        Action? okCallback = null,
        Action? cancelCallback = null,
        string? okTitle = null,
        string? cancelTitle = null) =>
        m_TempBuilder
            .SetTitle(title)
            .SetContext(context)
            .SetModal(modal)
            .SetUIStyle(style)
            .SetOkListener(okCallback)
            .SetCancelListener(cancelCallback)
            .SetOKButtonTitle(okTitle)
            .SetCancelButtonTitle(cancelTitle)
            .Show();

    /// <summary>Describes one box.</summary>
    public sealed class MsgBoxBuilder
    {
        private readonly bool m_AutoReset;
        private string? m_Title;
        private string? m_Context;
        private bool m_IsModal;
        private Action? m_OkListener;
        private Action? m_CancelListener;
        private MsgBoxUIStyle m_UIStyle;
        private string? m_OKButtonTitle;
        private string? m_CancelButtonTitle;

        internal MsgBoxBuilder(bool autoReset) => m_AutoReset = autoReset;

        public MsgBoxBuilder SetTitle(string? title)
        {
            m_Title = title;
            return this;
        }

        public MsgBoxBuilder SetContext(string? context)
        {
            m_Context = context;
            return this;
        }

        public MsgBoxBuilder SetModal(bool modal)
        {
            m_IsModal = modal;
            return this;
        }

        public MsgBoxBuilder SetOkListener(Action? listener)
        {
            m_OkListener = listener;
            return this;
        }

        public MsgBoxBuilder SetCancelListener(Action? listener)
        {
            m_CancelListener = listener;
            return this;
        }

        public MsgBoxBuilder SetUIStyle(MsgBoxUIStyle style)
        {
            m_UIStyle = style;
            return this;
        }

        public MsgBoxBuilder SetOKButtonTitle(string? title)
        {
            m_OKButtonTitle = title;
            return this;
        }

        public MsgBoxBuilder SetCancelButtonTitle(string? title)
        {
            m_CancelButtonTitle = title;
            return this;
        }

        /// <summary>Clears everything but the style.</summary>
        public void Reset()
        {
            m_IsModal = false;
            m_Title = m_Context = m_OKButtonTitle = m_CancelButtonTitle = null;
            m_OkListener = m_CancelListener = null;
        }

        /// <summary>Opens the box, or fills the open one anew.</summary>
        public void Show()
        {
            // The callback of a box that is still waking runs after that of a later call, and must not undo it.
            var ticket = ++S.m_ShowCount;
            UIMgr.S.OpenTopPanel(EngineUI.MsgBoxPanel, panel =>
            {
                if (ticket == S.m_ShowCount && panel is MsgBoxPanel box)
                {
                    Fill(box);
                }
            });
        }

        private void Fill(MsgBoxPanel box)
        {
            box.uiStyle = m_UIStyle;
            box.title = m_Title;
            box.context = m_Context;
            box.okListener = m_OkListener;
            box.cancelListener = m_CancelListener;
            box.okButtonTitle = m_OKButtonTitle;
            box.cancelButtonTitle = m_CancelButtonTitle;
            box.hideMask = m_IsModal ? PanelHideMask.UnInteractive : PanelHideMask.None;
            if (m_AutoReset)
            {
                Reset();
            }
        }
    }
}
