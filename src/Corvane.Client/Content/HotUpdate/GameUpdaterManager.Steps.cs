/*
 * Carries a hot update from the server's answer to a saved record, as routines that hand over to
 * one another. OnAnswer keeps the answer and starts CheckDevice, whose result lets ChooseCourse
 * end the update, report an error, skip to UnPackEnded or fetch the patch list. LoadPatchList
 * queues the archives, and OfferDownload picks the next state from their sizes. Disk work goes
 * through OffThread, which returns to a frame before the state changes. The steps share hotupdate
 * and the game record, so neither may be used before the step that fills it.
 */
using System.Collections;

namespace Corvane.Client;

// The steps that wait for the network or the disk.
public sealed partial class GameUpdaterManager
{
    private HotUpdateData hotupdate = new();

    /// <summary>The address of the patch list that was asked for last.</summary>
    public string? patchesXmlPath { get; private set; }

    /// <summary>
    /// Valid only once ReadRecords has run; before that the record may be null.
    /// </summary>
    private static GameConf Record => gameConfData!;

    private string PatchAddress => $"{hotupdate.url}/{Record.app_version}";

    private void OnAnswer(RomateData<HotUpdateData> answer)
    {
        if (!answer.TryGet(out var current))
        {
            GiveUp();
            return;
        }

        hotupdate = current;
        ProxyManager.Instance.Call(ProxyDefine.CLOSE_SPLASH);
        StartRoutine(CheckDevice());
    }

    private IEnumerator CheckDevice()
    {
        Enter(UpdaterState.LocalChecking, Texts.CheckingDevice);
        // The method has no yield of its own, so the state above is entered as soon as it is
        // called, not at the routine's first step.
        return OffThread(ReadRecords, then: ChooseCourse);

        static void ReadRecords()
        {
            Shared.InternalGameConfData = Installation.ReadShippedRecord();
            Shared.gameConfData = Installation.OpenRecord(InternalGameConfData);
        }
    }

    private void ChooseCourse()
    {
        if (StringMisc.EqualsOrdinal(Record.use_update, "0"))
        {
            Shared.isDone = true;
        }
        else if (!Installation.IsVersion(hotupdate.curVersion))
        {
            Enter(UpdaterState.Error, $"\"{hotupdate.curVersion}\" is no resource version.");
        }
        else if (!Installation.IsVersion(Record.res_version)
            || StringMisc.CompareString(Record.res_version, hotupdate.curVersion))
        {
            StartRoutine(LoadPatchList());
        }
        else
        {
            Enter(UpdaterState.UnPackEnded);
        }
    }

    private IEnumerator LoadPatchList()
    {
        Enter(UpdaterState.LoadPatches, Texts.LoadingList);

        // The time makes the address new to every cache on the way.
        patchesXmlPath = $"{PatchAddress}/{patches}?{TimerTool.Now.Ticks}";
        var download = WebRequestManager.DownLoadAsync(patchesXmlPath);
        yield return download;

        if (download.data is not { } list)
        {
            Enter(UpdaterState.Error, download.error ?? "");
            yield break;
        }

        var hasArchives = false;
        // Queuing an archive looks at the disk, hence the worker thread. The flag is written there
        // and read only after that task has ended.
        yield return OffThread(() => hasArchives = ParsePatchesList(list.text), then: () => OfferDownload(hasArchives));
    }

    /// <summary>Queues the archives that the device needs; false when it needs none.</summary>
    private bool ParsePatchesList(string xml)
    {
        var list = RequestInfo.Parse(xml);
        var archives = list.ArchivesAfter(GameConvert.IntConvert(Record.pack_version));
        foreach (var archive in archives)
        {
            ZipAssetManager.Enqueue(archive);
            HttpRequestManager.EnqueueRequest(archive, PatchAddress, Installation.DownloadFolder(Record));
            // Changes the record in memory only. Finish saves it, so an update that breaks off
            // earlier leaves the old number on the disk.
            Record.pack_version = list.packversion.ToText();
        }

        return archives.Count > 0;
    }

    private void OfferDownload(bool hasArchives)
    {
        // The total includes bytes already on the disk: archives of 30 and 20 bytes, the first one
        // present, give 30 of 50. Archives with a total of zero go straight to DownEnded.
        if (HttpRequestManager.totalSize > 0)
        {
            Enter(UpdaterState.ResReady, Texts.SizeQuestion(HttpRequestManager.loadedSize, HttpRequestManager.totalSize));
        }
        else
        {
            Enter(hasArchives ? UpdaterState.DownEnded : UpdaterState.UnPackEnded);
        }
    }

    private static IEnumerator Unpack()
    {
        yield return null;
        ZipAssetManager.StartUnZips(Installation.DownloadFolder(Record), Installation.platformPath, replace: true);
    }

    private IEnumerator Finish()
    {
        Record.res_version = hotupdate.curVersion!;
        return OffThread(Commit, then: () => Shared.isDone = true);

        static void Commit()
        {
            // Saved before the archives are deleted, so a failed save keeps them and ends in the
            // error state, with isDone not set here.
            Installation.Save(Record);

            // The update has succeeded even if its archives cannot be removed.
            App.Log.Guard(Record, Installation.DeleteDownloads);
        }
    }

    /// <summary>Runs work on a worker thread and then goes on in a frame. A failure is the update's error.</summary>
    private IEnumerator OffThread(Action work, Action then)
    {
        var task = App.Work.Track(Task.Run(work));
        yield return task;

        if (task.Exception is { } failure)
        {
            // The task wraps what the work threw in an AggregateException; the base exception has
            // the useful message.
            Enter(UpdaterState.Error, failure.GetBaseException().Message);
        }
        else
        {
            then();
        }
    }
}
