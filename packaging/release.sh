#!/usr/bin/env bash
# Builds the players' downloads into artifacts/: one archive per system, named with the game's version
# (<Version> in Directory.Build.props), and SHA256SUMS over them.
#
#   bash packaging/release.sh                          every download
#   bash packaging/release.sh linux-x64 windows-x64    only these
#
# Targets: linux-x64 windows-x64 windows-x86 macos-arm64 macos-x64. Each archive holds one folder named like
# the archive: whatever `dotnet publish src/TowerDuel -c Release -r RID` puts out (the project says how each
# system is built), plus LICENSE, THIRD-PARTY-NOTICES.txt and the players' README.txt for that system; on
# macOS the published files go into "Tower Duel.app". Needs the .NET SDK, tar and zip (apt-get install zip).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

all_targets=(linux-x64 windows-x64 windows-x86 macos-arm64 macos-x64)
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=("${all_targets[@]}")

runtime_id() {
  case "$1" in
    linux-x64) echo linux-x64 ;;
    windows-x64) echo win-x64 ;;
    windows-x86) echo win-x86 ;;
    macos-arm64) echo osx-arm64 ;;
    macos-x64) echo osx-x64 ;;
    *) return 1 ;;
  esac
}
for target in "${targets[@]}"; do
  runtime_id "$target" >/dev/null || { echo "release.sh: no target \"$target\"; the targets are: ${all_targets[*]}" >&2; exit 1; }
done
case " ${targets[*]} " in
  *" windows-"* | *" macos-"*) command -v zip >/dev/null || { echo "release.sh: needs zip (apt-get install zip)" >&2; exit 1; } ;;
esac

version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props | head -n 1)
[ -n "$version" ] || { echo "release.sh: no <Version> in Directory.Build.props" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p artifacts

# The runtime that a self-contained build carries comes from the runtime pack of this SDK's own version;
# its licence and notices travel with the game.
properties=$(dotnet msbuild src/TowerDuel -nologo -getProperty:BundledNETCoreAppPackageVersion -getProperty:NuGetPackageRoot)
runtime_version=$(sed -n 's|.*"BundledNETCoreAppPackageVersion": "\([^"]*\)".*|\1|p' <<<"$properties")
packages=$(sed -n 's|.*"NuGetPackageRoot": "\([^"]*\)".*|\1|p' <<<"$properties")

# Every file gets the last commit's time, so a download built twice from one commit differs in nothing else.
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)

# THIRD-PARTY-NOTICES.txt: ours, then the runtime's own licence and notices as they ship in its pack.
write_notices() { # runtime-id destination
  local pack="$packages/microsoft.netcore.app.runtime.$1/$runtime_version"
  [ -f "$pack/LICENSE.TXT" ] && [ -f "$pack/THIRD-PARTY-NOTICES.TXT" ] \
    || { echo "release.sh: the runtime pack's notices are not in $pack" >&2; exit 1; }
  {
    cat packaging/notices/THIRD-PARTY-NOTICES.txt
    tr -d '\r' <"$pack/LICENSE.TXT"
    printf '\n\nThe .NET runtime %s: its own third-party notices, as it ships them\n' "$runtime_version"
    printf -- '-------------------------------------------------------------------\n'
    tr -d '\r' <"$pack/THIRD-PARTY-NOTICES.TXT"
  } >"$2"
}

# The players' README for a system, with the version, folder and processor filled in.
write_readme() { # template name destination cpu
  local cpu_words other
  case "$4" in
    arm64) cpu_words="Macs with Apple silicon (M1 and later)"; other="Intel Macs (macos-x64)" ;;
    x64) cpu_words="Intel Macs"; other="Macs with Apple silicon (macos-arm64)" ;;
  esac
  sed -e "s|@VERSION@|$version|g" -e "s|@FOLDER@|$2|g" -e "s|@CPU@|$4|g" \
      -e "s|@CPUWORDS@|${cpu_words:-}|g" -e "s|@OTHERCPU@|${other:-}|g" "packaging/players/$1.txt" >"$3"
}

with_crlf() { sed -i 's/\r\{0,1\}$/\r/' "$@"; }

for target in "${targets[@]}"; do
  rid=$(runtime_id "$target")
  name="tower-duel-$version-$target"
  publish="$work/publish/$target"
  stage="$work/stage/$target/$name"
  echo "== $name"
  dotnet publish src/TowerDuel -c Release -r "$rid" -o "$publish" -v quiet -nologo >/dev/null
  mkdir -p "$stage"
  write_notices "$rid" "$stage/THIRD-PARTY-NOTICES.txt"

  case "$target" in
    linux-*)
      cp -R "$publish"/. "$stage"/
      cp LICENSE "$stage/LICENSE"
      write_readme linux "$name" "$stage/README.txt" "${target#*-}"
      ;;
    windows-*)
      cp -R "$publish"/. "$stage"/
      cp LICENSE "$stage/LICENSE.txt"
      write_readme windows "$name" "$stage/README.txt" "${target#*-}"
      with_crlf "$stage/LICENSE.txt" "$stage/README.txt" "$stage/THIRD-PARTY-NOTICES.txt"
      ;;
    macos-*)
      contents="$stage/Tower Duel.app/Contents"
      mkdir -p "$contents/MacOS" "$contents/Resources"
      cp -R "$publish"/. "$contents/MacOS"/
      sed "s|@VERSION@|$version|g" packaging/macos/Info.plist >"$contents/Info.plist"
      printf 'APPL????' >"$contents/PkgInfo"
      cp packaging/icons/tower-duel.icns "$contents/Resources/tower-duel.icns"
      cp LICENSE "$stage/LICENSE"
      write_readme macos "$name" "$stage/README.txt" "${target#*-}"
      ;;
  esac

  # Programs run, everything else is read; nothing belongs to the builder's user.
  find "$stage" -type d -exec chmod 755 {} +
  find "$stage" -type f -exec chmod 644 {} +
  for program in "$stage/TowerDuel" "$stage/Tower Duel.app/Contents/MacOS/TowerDuel"; do
    [ -f "$program" ] && chmod 755 "$program"
  done
  find "$stage" -exec touch -h -d "@$stamp" {} +

  case "$target" in
    linux-*)
      rm -f "artifacts/$name.tar.gz"
      tar -C "$(dirname "$stage")" --sort=name --owner=0 --group=0 --numeric-owner -czf "artifacts/$name.tar.gz" "$name"
      ;;
    *)
      # Info-ZIP keeps each file's unix permissions, so the macOS program keeps its run bit.
      rm -f "artifacts/$name.zip"
      (cd "$(dirname "$stage")" && find "$name" -print | LC_ALL=C sort | zip -q -X -@ "$OLDPWD/artifacts/$name.zip")
      ;;
  esac
done

# The checksums cover every download of this version in artifacts/, also those built by an earlier run.
(
  cd artifacts
  shopt -s nullglob
  sha256sum "tower-duel-$version"-*.tar.gz "tower-duel-$version"-*.zip >SHA256SUMS
  ls -l "tower-duel-$version"-* SHA256SUMS | awk '{printf "%12d  %s\n", $5, $NF}'
)
