using System.Text;

namespace Zet.Astravel;

public sealed partial class Balance
{
    /// <summary>Where the export goes. Each text is complete before it replaces the old file.</summary>
    public sealed class Save
    {
        public string pathJson = "artifacts/balance/balance.json";
        public string pathSol = "artifacts/balance/balance.sol";

        public void ToJson(Balance balance) => Write(pathJson, balance.ToJson());

        /// <exception cref="InvalidDataException">A list of the record is too short for its line.</exception>
        public void ToSol(Balance balance) => Write(pathSol, new ContractConstants(balance).ToString());

        static void Write(string path, string text)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            DurableFile.Write(path, Encoding.UTF8.GetBytes(text));
        }
    }
}
