namespace Norvex;

/// <summary>The parts that a message box shows.</summary>
[Flags]
public enum MsgBoxUIStyle
{
    NONE = 0,
    ShowTitle = 1,
    ShowContext = 2,
    ShowOneButton = 4,

    /// <summary>OK and Cancel; wins over <see cref="ShowOneButton"/>.</summary>
    ShowTwoButton = 8,

    S_Title_Ok = ShowTitle | ShowOneButton,
    S_Title_YesNo = ShowTitle | ShowTwoButton,
    S_Context_OK = ShowContext | ShowOneButton,
    S_Context_YesNo = ShowContext | ShowTwoButton,
    S_Title_Context_OK = ShowTitle | ShowContext | ShowOneButton,
    Default = ShowTitle | ShowContext | ShowTwoButton,
}
