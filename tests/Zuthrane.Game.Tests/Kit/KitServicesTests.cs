/*
 * Checks that kit components reach sounds, assets and text through the IKitServices held by their
 * own world. The test places a recording implementation in one host's world, clicks a button there
 * and reads what was heard. It then opens a second host, which must answer with AppKitServices,
 * and confirms that the recording has gained nothing.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Assets;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Kit.Motion;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.Tests.Kit.KitTestBed;

namespace Zuthrane.Game.Tests.Kit;

/// <summary>The kit reaches the game only through its world's seams; the game fills them unless a world is given others.</summary>
public class KitServicesTests
{
    private sealed class TapContext : Context
    {
        [EventMethod]
        public void OnSelect()
        {
        }
    }

    private sealed class Recording : IKitServices
    {
        public List<string> Heard { get; } = [];

        public string AssetHost => "http://pictures.test/";

        public bool IsLoaded => true;

        public void PlaySE(SEType type) => Heard.Add("sound " + type);

        /// <summary>
        /// Being an iterator, this records and answers nothing until the routine is first advanced.
        /// It then reports null at once and ends without waiting a frame.
        /// </summary>
        public IEnumerator Load<T>(string bundle, string asset, Action<Asset<T>?> loaded)
            where T : class
        {
            Heard.Add("load " + bundle + " " + asset);
            loaded(null);
            yield break;
        }

        public void Unload(Asset asset) => Heard.Add("unload " + asset.AssetName);

        public Routine StartLoad(Component fallback, IEnumerator routine) => fallback.StartRoutine(routine);

        public string GetText(string tag) => tag;

        public MonsterLevelModel? GetMonsterLevel(int level, int growType) => null;

        public PlayerRankModel? GetPlayerRank(int rank) => null;
    }

    [Fact]
    public void A_world_given_its_own_seams_hears_the_kit_and_another_world_keeps_the_games()
    {
        var recording = new Recording();
        using (var host = Host())
        {
            // The recording goes in before the view is built, so the button's components start out
            // in a world that already has it.
            host.World.Services.Set<IKitServices>(recording);
            var view = Screen()
                .Child("Button", b => b.At(100, 100, 200, 80).Button("Select").Add<ButtonClickSE>(s => s.SeType = SEType.Tap))
                .Instantiate();
            ViewBindingCheck.AssertBindsCleanly(view, new TapContext(), host);
            host.Click("Screen/Button");

            Assert.Equal(["sound Tap"], recording.Heard);
            // The address starts with the recording's AssetHost. The file name without its
            // extension becomes the asset name and also the last part of the bundle path.
            Assert.Equal(("sprites/icons/monsters/m_0001", "m_0001"), UIUrlImageBinder.Names("http://pictures.test/monster/256/m_0001.png"));
        }

        using (Host())
        {
            Assert.IsType<AppKitServices>(KitServices.Current);
        }
        Assert.Single(recording.Heard);
    }
}
