namespace Norvex;

/// <summary>Fills a text from the language table, when it is created and whenever the language changes.</summary>
public partial class AutoTranslation : Behaviour
{
    [Authored] private string m_Key = "";
    [Authored] private Text? m_Text;

    private object?[]? m_Value;

    public string sKey => m_Key;

    /// <summary>Translates every active text of the UI again.</summary>
    public static void ReTranslationAll()
    {
        foreach (var translation in UIMgr.S.uiRoot.SceneObject.GetAllInChildren<AutoTranslation>())
        {
            translation.Translate();
        }
    }

    public void SetKey(string key) => SetKeyValue(key, m_Value);

    /// <summary>Sets the key and the values for its text's placeholders.</summary>
    public void SetKeyValue(string key, params object?[]? values)
    {
        m_Key = key;
        m_Value = values;
        Translate();
    }

    public virtual void Translate()
    {
        m_Text ??= SceneObject.Get<Text>();
        if (m_Text == null)
        {
            Log.e("Not Find Text Componment On:" + SceneObject.Name);
            return;
        }

        m_Text.Value = LookUp(m_Key, m_Value);
    }

    protected override void OnCreate() => Translate();

    protected virtual string LookUp(string key, object?[]? values) => TDLanguageTable.GetFormat(key, values);
}
