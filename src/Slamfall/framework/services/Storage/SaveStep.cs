using Engine.Core;

namespace Rodidu.Storage;

/// <summary>
/// One game step that changes several save files (a purchase, a match's rewards, a reset) reaches the disk whole or
/// not at all. While a step is open, every write a file asks for is held back; the outermost step's end writes all of
/// them through the save journal. A step that cannot be written (a file left alone in this run, a failed write) is
/// refused as a whole, with one line in the log: its changes stay in memory, as a failed write's do, and its files
/// stay bound together, so the next write of any of them (or the next step) carries them all.
/// </summary>
public sealed class SaveStep
{
    private readonly List<RodiduStorageData> _files = new();
    // The files of a refused step: not on the disk yet, and written only together.
    private readonly List<RodiduStorageData> _bound = new();
    private string _name = "";
    private string? _lastRefusedFile;
    private int _depth;

    /// <summary>How many steps were refused in this run, before they began or when they were written.</summary>
    public int Refused { get; private set; }

    /// <summary>A step refused before it changes anything, because <paramref name="fileName"/> cannot be written: said in the log.</summary>
    public void RefuseBeforehand(string name, string fileName)
    {
        _name = name;
        Refuse([], fileName, "it is left untouched in this run");
    }

    /// <summary>Opens a step; steps nest, and only the outermost one writes, when it ends.</summary>
    public Scope Begin(string name)
    {
        if (_depth++ == 0) _name = name;
        return new Scope(this);
    }

    /// <summary>
    /// The first file among <paramref name="files"/>, or among the files a refused step bound to them, that no step
    /// may write in this run (it is left alone); null when a step of these files can be written.
    /// </summary>
    public RodiduStorageData? BlockedFileAmong(IEnumerable<RodiduStorageData> files)
    {
        foreach (var file in files)
            if (file.IsWriteBlocked) return file;
        foreach (var file in _bound)
            if (file.IsWriteBlocked) return file;
        return null;
    }

    /// <summary>Takes the write <paramref name="file"/> asks for when a step is open or the file is bound by a refused one.</summary>
    internal bool Holds(RodiduStorageData file)
    {
        if (_depth > 0)
        {
            Add(file);
            return true;
        }
        if (!_bound.Contains(file)) return false;
        _name = "held with '" + file.FileName + "'";
        Add(file);
        Commit();
        return true;
    }

    private void Add(RodiduStorageData file)
    {
        if (!_files.Contains(file)) _files.Add(file);
    }

    private bool End()
    {
        if (--_depth > 0) return true;
        return Commit();
    }

    // The held files and the bound ones, written as one: a single file as any write, more through the journal.
    private bool Commit()
    {
        foreach (var file in _bound) Add(file);
        _bound.Clear();
        var files = _files.ToArray();
        _files.Clear();
        return files.Length == 0 || (files.Length == 1 ? WriteAlone(files[0]) : WriteTogether(files));
    }

    // One file is replaced whole by its own write, which says why it failed (or was said to be left alone at its load).
    private bool WriteAlone(RodiduStorageData file)
    {
        file.SaveStorage();
        if (!file.LastSaveFailed) return true;
        Refused++;
        return false;
    }

    private bool WriteTogether(RodiduStorageData[] files)
    {
        var folder = Application.PersistentDataPath;
        var entries = new List<SaveJournal.Entry>(files.Length);
        foreach (var file in files)
        {
            if (file.IsWriteBlocked) return Refuse(files, file.FileName, "it is left untouched in this run");
            if (!file.TryMakeText(out var text, out var reason)) return Refuse(files, file.FileName, "its entries cannot be written: " + reason);
            if (!SaveJournal.TryReadSave(folder, file.FileName, out var old)) return Refuse(files, file.FileName, "it cannot be read to keep what it held");
            entries.Add(new SaveJournal.Entry(file.FileName, old, RodiduStorageData.Utf8Bytes(text)));
        }
        try
        {
            SaveJournal.Write(folder, entries);
        }
        catch (Exception e) when (RodiduStorageData.IsWriteFailure(e))
        {
            return Refuse(files, SaveJournal.FileName, "the journal could not be written: " + e.Message);
        }
        for (var i = 0; i < entries.Count; i++)
        {
            try
            {
                SaveJournal.Put(folder, entries[i], newSide: true);
            }
            catch (Exception e) when (RodiduStorageData.IsWriteFailure(e))
            {
                // The files already replaced go back, so the step lands not at all; the journal stays if one cannot.
                if (SaveJournal.Undo(folder, entries, 0, i)) SaveJournal.Remove(folder);
                return Refuse(files, entries[i].FileName, "it could not be written: " + e.Message);
            }
        }
        SaveJournal.Remove(folder);
        foreach (var file in files) file.MarkWritten(true);
        _lastRefusedFile = null;
        return true;
    }

    private bool Refuse(RodiduStorageData[] files, string fileName, string why)
    {
        foreach (var file in files) file.MarkWritten(false);
        _bound.AddRange(files);
        Refused++;
        // A file that keeps refusing is said once, until a step is written again.
        if (fileName != _lastRefusedFile)
            RodiduDebug.ForceLogError("SaveStep.Commit(): ERROR! The save step '" + _name + "' was not saved: save file '" + fileName + "': " + why
                + "; none of its files were written.");
        _lastRefusedFile = fileName;
        return false;
    }

    /// <summary>An open step; its end (<see cref="Commit"/> or disposal) writes the outermost step.</summary>
    public sealed class Scope : IDisposable
    {
        private SaveStep? _step;

        internal Scope(SaveStep step) => _step = step;

        /// <summary>Ends the scope; false when the step it ended was refused (an inner scope answers true, its changes going with the outer one).</summary>
        public bool Commit()
        {
            var step = _step;
            _step = null;
            return step is null || step.End();
        }

        public void Dispose() => Commit();
    }
}
