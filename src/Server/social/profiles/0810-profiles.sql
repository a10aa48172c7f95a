CREATE TABLE helper_points (
    player_id    INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    contender_id INTEGER NOT NULL,
    given_on     TEXT NOT NULL, -- the day of the latest one
    PRIMARY KEY (player_id, contender_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE blocks (
    player_id    INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    contender_id INTEGER NOT NULL,
    PRIMARY KEY (player_id, contender_id)
) STRICT, WITHOUT ROWID;

-- For whoever runs the server to read. A further report on the same player replaces the one before.
CREATE TABLE reports (
    player_id    INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    contender_id INTEGER NOT NULL,
    reason       TEXT NOT NULL,
    reported_at  TEXT NOT NULL,
    PRIMARY KEY (player_id, contender_id)
) STRICT, WITHOUT ROWID;

-- The friend named the referrer. Either may be a rival.
CREATE TABLE referrals (
    friend_id      INTEGER PRIMARY KEY,
    referrer_id    INTEGER NOT NULL,
    rewarded_level INTEGER NOT NULL DEFAULT 0,
    named_at       TEXT NOT NULL
) STRICT;
CREATE INDEX referrals_by_referrer ON referrals (referrer_id);

CREATE TABLE visits (
    player_id INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    last_at   TEXT NOT NULL
) STRICT;
