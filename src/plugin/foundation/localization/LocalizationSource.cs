namespace Vek;

/// <summary>A sheet of the online spreadsheet in which translators keep one of the string tables.</summary>
public sealed class LocalizationSource
{
    public string name = "";
    public string spreadsheetId = "";
    public string sheetId = "0";

    public string fileName => name + Localization.fileSuffix;

    public string filePath => PluginSettings.ResourcePath(Localization.folder + fileName);

    public bool isPacked => Localization.files.Contains(Localization.folder + fileName);

    string documentUrl => $"{AppSettings.Get<LocalizationSettings>().spreadsheetService}/spreadsheets/d/{spreadsheetId}";

    public void Open() => Utils.OpenLink($"{documentUrl}/edit#gid={sheetId}");

    /// <summary>Saves the sheet to <see cref="filePath"/> and reports whether that worked.</summary>
    public Routine Download(Action<bool> callback)
    {
        var download = new Download($"{documentUrl}/export?gid={sheetId}&format=csv").IgnoreError();
        yield return download;
        // A sheet that is not shared answers with a sign-in page, which must not replace the table.
        var isTable = download.success && Localization.IsTable(Utils.ToBytes(download.responseText ?? ""));
        if (isTable)
            Utils.SaveToFile(filePath, download.responseText!);
        else
            Utils.LogError("Localization - Download Error");
        callback(isTable);
    }
}
